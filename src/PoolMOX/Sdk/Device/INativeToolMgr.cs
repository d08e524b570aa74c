namespace PoolMOX.Sdk;

/// <summary>What the game asks of the device itself.</summary>
public interface INativeToolMgr
{
    void Init();

    bool IsNotchScreen();

    void DoQuitApplication();
}

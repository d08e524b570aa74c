namespace PoolMOX.Game.Physics;

/// <summary>The target of a lucky shot, which also lays out that level's balls.</summary>
public sealed partial class TableRings : Component
{
    public PoolGamePhysicScene _physicScene = null!;

    public async Flow Init(PoolGamePhysicScene physicScene) => _physicScene = physicScene;
}

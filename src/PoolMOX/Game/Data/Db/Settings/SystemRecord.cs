namespace PoolMOX.Game.Data;

/// <summary>The player's saved settings.</summary>
public sealed class SystemRecord : GameRecord
{
    public bool SoundOn = true;
    public bool MusicOn = true;
    public bool ShakeOn = true;
    public string LangCode = Localiser.Language;
    public bool IsOperateAreaInLeft;
    public bool UnlockAllLevel;
    public bool skipAd;
    public float RenderScale;
}

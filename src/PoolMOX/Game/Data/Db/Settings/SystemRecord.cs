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

    /// <summary>A render scale that the game never chooses is chosen again.</summary>
    public override void Mend(SavedValues values)
    {
        if (RenderScale is not (>= 0 and <= 1))
        {
            values.Told(nameof(RenderScale), RenderScale, 0);
            RenderScale = 0;
        }
    }
}

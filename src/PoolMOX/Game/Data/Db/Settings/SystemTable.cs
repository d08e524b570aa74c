using PoolMOX.Framework.Services;

namespace PoolMOX.Game.Data;

/// <summary>The player's settings, and the developer panel's switches.</summary>
public sealed class SystemTable() : GameTable<SystemRecord>(Tables.System)
{
    public bool SoundOn
    {
        get => Record.SoundOn;
        set
        {
            Edit().SoundOn = value;
            EventBus.Dispatch(EventBusConstant.Audio_SOUND_STATE_CHANGE);
        }
    }

    public bool MusicOn
    {
        get => Record.MusicOn;
        set
        {
            Edit().MusicOn = value;
            EventBus.Dispatch(EventBusConstant.Audio_BGM_STATE_CHANGE);
        }
    }

    public bool ShakeOn { get => Record.ShakeOn; set => Edit().ShakeOn = value; }

    /// <summary>Whether the battle's controls are on the left of the screen.</summary>
    public bool IsOperateAreaInLeft { get => Record.IsOperateAreaInLeft; set => Edit().IsOperateAreaInLeft = value; }

    public bool UnlockAllLevel { get => Record.UnlockAllLevel; set => Edit().UnlockAllLevel = value; }

    public bool SkipAd { get => Record.skipAd; set => Edit().skipAd = value; }

    /// <summary>0 until one has been chosen.</summary>
    public float RenderScale { get => Record.RenderScale; set => Edit().RenderScale = value; }
}

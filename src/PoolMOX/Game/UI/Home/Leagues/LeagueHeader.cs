using PoolMOX.Game.Data;

namespace PoolMOX.Game.UI.Home;

/// <summary>What the two kinds of header between the map's pages share: a name, and a flourish for their unlock.</summary>
public abstract class LeagueHeader : ViewVisibilityCheckBase
{
    protected const int UnlockFrames = 100;
    protected const float UnlockSeconds = UnlockFrames / (float)Host.FramesPerSecond;

    public LocalisedText LeagueNameText = null!;

    /// <summary>The burst that ends the unlock animation.</summary>
    public SceneObject Ps = null!;
    public Shine UiShiny = null!;

    public override void Init(SceneObject parent, Vector3 localPosition, MapLeagueModel leagueModel)
    {
        base.Init(parent, localPosition, leagueModel);
        UiShiny.Enabled = false;
        Run(SetLeagueInfo());
    }

    public abstract Flow SetLeagueInfo();

    protected async Flow PlayUnlock(string clip)
    {
        UiShiny.Enabled = true;
        Object.Require<ClipPlayer>().Play(clip);
        await Wait.Frames(UnlockFrames);
        Ps.Active = true;
    }
}

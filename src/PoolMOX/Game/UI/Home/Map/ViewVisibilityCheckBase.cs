using PoolMOX.Game.Data;

namespace PoolMOX.Game.UI.Home;

/// <summary>A page or a header of the league map, which hides its costly parts while it is off screen.</summary>
public abstract class ViewVisibilityCheckBase : Component
{
    public MapItemBorderCheck? TopBorder;
    public MapItemBorderCheck? BottomBorder;

    private bool _isVisiable;
    private bool _topVisiable;
    private bool _bottomVisiable;

    public int LeagueIndex => _leagueModel.LeagueIndex;

    protected MapLeagueModel _leagueModel { get; private set; } = null!;

    /// <summary>Takes its league, and goes to the top of the map.</summary>
    public virtual void Init(SceneObject parent, Vector3 localPosition, MapLeagueModel leagueModel)
    {
        _leagueModel = leagueModel;
        Object.SetParent(parent);
        Object.Active = true;
        (Object.LocalPosition, Object.LocalScale) = (localPosition, Vector3.One);
        Object.SiblingIndex = 0;
    }

    protected abstract void SetViewShow(bool isShow);

    protected override void OnCreate() => Object.Add<VisibilityWatcher>().Changed += seen => Report(ref _isVisiable, seen);

    protected override void OnFirstFrame()
    {
        TopBorder?.Init(seen => Report(ref _topVisiable, seen));
        BottomBorder?.Init(seen => Report(ref _bottomVisiable, seen));
    }

    private void Report(ref bool flag, bool seen)
    {
        flag = seen;
        CheckLeagueVisiable();
    }

    private void CheckLeagueVisiable() => SetViewShow(_isVisiable || _topVisiable || _bottomVisiable);
}

using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Home;

/// <summary>A marker at an edge of a page or header, which reports when it comes into view or leaves it.</summary>
public sealed class MapItemBorderCheck : Component
{
    private bool _isVisiable;
    private Action<bool>? _onVisiableCallback;

    /// <summary>A strip across the map that reaches that far above and below the edge.</summary>
    public static MapItemBorderCheck Template(Vector2 edge, float reach) =>
        Space(MapPageLayout.PageSize.X, 2 * reach).At(edge, 0, 0).Named("Border").Add<MapItemBorderCheck>();

    public void Init(Action<bool> callback) => _onVisiableCallback = callback;

    protected override void OnCreate() => Object.Add<VisibilityWatcher>().Changed += seen =>
    {
        _isVisiable = seen;
        _onVisiableCallback?.Invoke(_isVisiable);
    };
}

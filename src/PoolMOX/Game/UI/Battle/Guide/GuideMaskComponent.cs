using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Battle;

/// <summary>Darkens the screen around one button, and points at it.</summary>
public sealed class GuideMaskComponent
{
    private const string MaskKey = "GuideMaskPrefab", RollBackKey = "GuideRollBack";
    private const int LiftedOrder = 2;

    private static readonly HostLocal<GuideMaskComponent> _instance = new(() => new());

    private SceneObject? _mask;
    private NestedCanvas? _canvas;
    private HitTester? _graphicRaycaster;
    private bool _isGuideRollBack;

    public static GuideMaskComponent Instance => _instance.Value;

    public bool IsUp => _mask.IsAlive();

    public static void Register(AssetCatalog catalog)
    {
        catalog.AddTemplate(MaskKey, () => Solid(Theme.Veil).Blocking(), GameAssets.Battle);
        catalog.AddTemplate(RollBackKey, () => GuideChildView.Template("Guide_RollBack", new(-130, -370)), GameAssets.Battle);
    }

    public async Flow AddGuideMask(SceneObject parent, SceneObject target, SceneObject childView)
    {
        _mask = await AssetStore.Instantiate(MaskKey, parent);
        _canvas = target.Add(new NestedCanvas { Order = LiftedOrder });
        _graphicRaycaster = target.Add<HitTester>();
        AddChildView(childView, target);
    }

    public void AddChildView(SceneObject childView, SceneObject target)
    {
        childView.SetParent(_mask);
        childView.Require<GuideChildView>().Init(target);
    }

    public async Flow GuideRollBack(SceneObject parent, SceneObject target)
    {
        if (_isGuideRollBack)
            return;
        _isGuideRollBack = true;
        await AddGuideMask(parent, target, await AssetStore.Instantiate(RollBackKey));
    }

    public void RemoveGuideMask()
    {
        _mask?.Destroy();
        _graphicRaycaster?.Remove();
        _canvas?.Remove();
        (_mask, _graphicRaycaster, _canvas, _isGuideRollBack) = (null, null, null, false);
    }
}

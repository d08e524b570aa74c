/*
 * Lays a blocking veil over a parent, lifts one target above it, and hangs words and a finger on
 * the veil. The guide methods go through Guide, which loads the child view and then awaits
 * AddGuideMask. The shared instance remembers one veil and the two components added to the target,
 * so RemoveGuideMask has to run before another mask is added.
 */
using PoolMOX.Framework.Services;
using PoolMOX.Game.Presentation;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Battle;

/// <summary>Darkens the screen around one button, and points at it.</summary>
public sealed class GuideMaskComponent
{
    private const string MaskKey = "GuideMaskPrefab", RollBackKey = "GuideRollBack";
    private const string LuckyButtonKey = "GuideLuckyShot", LuckyStartKey = "GuideLuckyShot2";

    /// <summary>The drawing order of the target while it shows through the mask.</summary>
    internal const int LiftedOrder = 2;

    private static readonly HostLocal<GuideMaskComponent> _instance = new(() => new());

    private SceneObject? _mask;
    private NestedCanvas? _canvas;
    private HitTester? _graphicRaycaster;
    private bool _isGuideRollBack;

    public static GuideMaskComponent Instance => _instance.Value;

    public bool IsUp => _mask.IsAlive();

    /// <summary>
    /// The guides instantiate by these keys, so the templates have to be in the catalog before the
    /// first guide is asked for.
    /// </summary>
    public static void Register(AssetCatalog catalog)
    {
        catalog.AddTemplate(MaskKey, () => Solid(Theme.Veil).Blocking(), AssetLabels.Battle);
        catalog.AddTemplate(RollBackKey, () => GuideChildView.Template("Guide_RollBack", new(-130, -370)), AssetLabels.Battle);
        catalog.AddTemplate(LuckyStartKey,
            () => GuideChildView.Template("Guide_LuckyStart", new(130, -370), fingerAngle: 20, wordsY: -500));
        catalog.AddTemplate(LuckyButtonKey, () => GuideChildView.Template("Guide_LuckyButton", new(190, 370), fingerAngle: -60));
    }

    public async Flow AddGuideMask(SceneObject parent, SceneObject target, SceneObject childView)
    {
        var mask = await ResourceManager.Instantiate(MaskKey, parent);
        if (!target.IsAlive())
        {
            // Its screen has closed while the mask was loading.
            mask.Destroy();
            childView.Destroy();
            return;
        }

        // The fields are set only after the target has passed its check, so IsUp stays as it was
        // when a guide is dropped.
        _mask = mask;
        // A canvas of its own draws the target over the veil, and the hit tester lets it take
        // clicks there.
        _canvas = target.Add(new NestedCanvas { Order = LiftedOrder });
        _graphicRaycaster = target.Add<HitTester>();
        AddChildView(childView, target);
    }

    public void AddChildView(SceneObject childView, SceneObject target)
    {
        // The parent comes first, because Init stretches the view to fill it.
        childView.SetParent(_mask);
        childView.Require<GuideChildView>().Init(target);
    }

    public async Flow GuideRollBack(SceneObject parent, SceneObject target)
    {
        if (_isGuideRollBack)
            return;
        // Set before the first await, so a second call returns at once even while the first still
        // loads.
        _isGuideRollBack = true;
        await Guide(RollBackKey, parent, target);
    }

    public void GuideLuckyShotStart(SceneObject parent, SceneObject target) => Guide(LuckyStartKey, parent, target).Forget();

    public void GuideLuckyShotButton(SceneObject parent, SceneObject target) => Guide(LuckyButtonKey, parent, target).Forget();

    public void RemoveGuideMask()
    {
        // With no mask up these calls are skipped, and only the flag is reset.
        _mask?.Destroy();
        _graphicRaycaster?.Remove();
        _canvas?.Remove();
        (_mask, _graphicRaycaster, _canvas, _isGuideRollBack) = (null, null, null, false);
    }

    private async Flow Guide(string childKey, SceneObject parent, SceneObject target) =>
        await AddGuideMask(parent, target, await ResourceManager.Instantiate(childKey));
}

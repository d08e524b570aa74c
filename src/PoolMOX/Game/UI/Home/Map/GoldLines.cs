using PoolMOX.Framework.UI;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Home;

/// <summary>Gold overlays, one child for each of a page's level or boss lines, which fill when reached.</summary>
public sealed class GoldLines : Component
{
    public const int LINETYPE_NORMAL = 1;
    public const int LINETYPE_BOSS = 2;

    private const float FillSeconds = 1.2f;
    private const int DotRadius = 7;

    public List<Sprite> LinesBgSprites = [];
    public int Type;

    public static GoldLines Template(int type, IEnumerable<MapPageLayout.Curve> curves) =>
        Group(curves.Select(curve => MapLines.Line(curve, DotRadius).Set(overlay => overlay.FillAmount = 0)))
            .Add(new GoldLines { Type = type, LinesBgSprites = [AssetStore.Get<Sprite>(MapLines.LitDot)] });

    public void InitLines()
    {
        foreach (var child in Object.Children)
            MapLines.Light(child.Require<BezierImage>(), LinesBgSprites);
    }

    /// <summary>Fills the overlay that leads to the level, which must not be a league's first, and then hides it.</summary>
    public async Flow PlayLightLineAnimByLevelIndex(int levelIndex)
    {
        var overlay = Object.Children[MapNumbering.Position(levelIndex) - 2];
        _ = Fill(overlay).OnComplete(() => overlay.Active = false);
        await Wait.Seconds(FillSeconds);
    }

    /// <summary>Fills the overlay of the boss that this level unlocks, if it unlocks one, and leaves it filled.</summary>
    public async Flow PlayLightBossLineAnimByLevelIndex(int levelIndex)
    {
        if (MapNumbering.BossUnlockedBy(levelIndex) is { } boss)
        {
            Logger.Debug($">>> GoldLines >> 3 LightBossLineByLevelIndex > levelIndex:{levelIndex}");
            _ = Fill(Object.Children[boss]);
            await Wait.Seconds(FillSeconds);
        }
        await Wait.Frame();
    }

    private static Tween Fill(SceneObject overlay)
    {
        overlay.Active = true;
        var image = overlay.Require<BezierImage>();
        image.FillAmount = 0;
        return image.FillTo(1, FillSeconds);
    }
}

using PoolMOX.Game.Physics;
using PoolMOX.Game.Presentation;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Battle;

/// <summary>The strip that shows the balls still to pot, and a tick for each that is down.</summary>
public sealed class TargetBallPanel : Component
{
    public const int SlotCount = 9;

    private const float SlotSize = 44;

    /// <summary>Whether this is the strip of the classic top bar, which stays where it is in the left-hand layout.</summary>
    public bool isOld;

    private readonly Dictionary<int, SpriteObject> icons = [];

    /// <summary>Two short rows, for the top bar.</summary>
    public static TargetBallPanel Block() => Plate(0, 0).With(Slots()).Having(new GridLayout
    {
        Columns = 5,
        CellSize = new(SlotSize),
        Spacing = new(2),
        Padding = new(12, 9),
        FitsWidth = true,
        FitsHeight = true,
    }).Object.Add(new TargetBallPanel { isOld = true });

    /// <summary>One column, for the side of the table.</summary>
    public static TargetBallPanel Upright() => Plate(0, 0).Pivoted(Anchor.TopLeft).With(Slots()).Having(
        new LineLayout { IsColumn = true, Spacing = 2, Padding = new(8, 10), FitsWidth = true, FitsHeight = true })
        .Object.Add<TargetBallPanel>();

    public void Show(List<BallBase> balls, int targetBallCount)
    {
        Object.Require<Image>().Enabled = targetBallCount > 0;
        foreach (var (i, slot) in Object.Children.Index())
        {
            slot.Active = i < targetBallCount;
            var image = slot.Children[0].Require<Image>();
            image.SetActive(i < balls.Count);
            if (i < balls.Count)
                SpriteManager.SetSpriteAsync(image, IconOf(balls[i].ballId));
        }
    }

    public void SetOperateAreaInLeft()
    {
        if (isOld)
            return;
        (Rect.AnchorMin, Rect.AnchorMax) = (Rect.AnchorMin with { X = 1 }, Rect.AnchorMax with { X = 1 });
        Rect.Pivot = Anchor.TopRight;
        Rect.AnchoredPosition *= new Vector2(-1, 1);
    }

    protected override void OnDestroy()
    {
        foreach (var icon in icons.Values)
            icon.Release();
    }

    private static IEnumerable<Image> Slots() =>
        Enumerable.Range(0, SlotCount).Select(_ => Icon("ball_slot", SlotSize).With(Icon(null, SlotSize)));

    private SpriteObject IconOf(int ballId) =>
        icons.TryGetValue(ballId, out var icon) ? icon : icons[ballId] = SpriteManager.GetBallIcon(ballId);
}

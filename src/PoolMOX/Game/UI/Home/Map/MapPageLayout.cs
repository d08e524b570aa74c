namespace PoolMOX.Game.UI.Home;

/// <summary>Where things stand on a league page, measured from the middle of its bottom edge with y up.</summary>
/// <remarks>All eight backdrops draw their road through these points, so a point cannot move without the art.</remarks>
public static class MapPageLayout
{
    public const float HeaderHeight = 102;
    public const float BadgeSize = 150;

    public static readonly Vector2 PageSize = new(750, 2400);
    public static readonly Vector2 Badge = new(-240, 138);

    public static readonly Layer BottomLayer = new(Centre: new(0, 550), Size: new(750, 1100));
    public static readonly Layer MiddleLayer = new(Centre: new(0, 1650), Size: new(750, 1100));
    public static readonly Layer TopLayer = new(Centre: new(0, 2300), Size: new(750, 200));

    public static readonly IReadOnlyList<Vector2> Levels =
    [
        new(-30, 175), new(130, 230), new(240, 360), new(160, 505), new(-5, 545),
        new(-170, 590), new(-215, 830), new(-65, 910), new(100, 935), new(240, 1035),
        new(215, 1275), new(60, 1340), new(-105, 1360), new(-240, 1460), new(-215, 1625),
        new(-60, 1700), new(110, 1725), new(237, 1840), new(175, 2080), new(20, 2155),
    ];

    public static readonly IReadOnlyList<Vector2> Bosses = [new(-170, 380), new(255, 815), new(-245, 1835), new(-190, 2205)];

    public static readonly IReadOnlyList<Vector2> Rewards = [new(55, 370), new(-45, 1530)];

    private static readonly Vector2[] LevelControls =
    [
        new(42, 201), new(215, 284), new(234, 444), new(88, 538), new(-95, 550),
        new(-280, 700), new(-160, 895), new(19, 920), new(187, 955), new(310, 1155),
        new(155, 1332), new(-25, 1346), new(-196, 1392), new(-264, 1546), new(-156, 1680),
        new(29, 1708), new(200, 1752), new(285, 1980), new(115, 2132),
    ];

    private static readonly Vector2[] BossControls = [new(-40, 410), new(290, 930), new(-270, 1710), new(-75, 2210)];

    /// <summary>Line i leads from level button i to the next one.</summary>
    public static readonly IReadOnlyList<Curve> LevelLines =
        [.. LevelControls.Select((control, i) => new Curve(Levels[i], control, Levels[i + 1]))];

    /// <summary>Line i leads to boss button i from the level button that it follows.</summary>
    public static readonly IReadOnlyList<Curve> BossLines =
        [.. BossControls.Select((control, i) => new Curve(Levels[(i + 1) * MapNumbering.LevelsPerBoss - 1], control, Bosses[i]))];

    /// <summary>A quadratic curve between the centres of two buttons.</summary>
    public readonly record struct Curve(Vector2 Start, Vector2 Control, Vector2 End);

    /// <summary>The part of the page that a progress picture covers.</summary>
    public readonly record struct Layer(Vector2 Centre, Vector2 Size);
}

using PoolMOX.Framework.UI;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Home;

/// <summary>The dotted lines of a page, lit as far as the player has come. Line i leads to the level at place i + 2.</summary>
public sealed class MapLines : Component
{
    internal const string LitDot = "map_dot_lit";

    private const string UnlitDot = "map_dot_unlit";
    internal const int DotRadius = 5;

    public List<BezierImage> BossLineList = [];

    /// <summary>Lit, then unlit.</summary>
    public List<Sprite> LinesBgSprites = [];

    private BezierImage[] _normalLines = [];
    private int index;

    public IReadOnlyList<BezierImage> LevelLines => _normalLines;

    public static MapLines Template()
    {
        var lines = new MapLines
        {
            LinesBgSprites = [AssetStore.Get<Sprite>(LitDot), AssetStore.Get<Sprite>(UnlitDot)],
            BossLineList = [.. MapPageLayout.BossLines.Select(curve => Line(curve, DotRadius).Hidden())],
        };
        return Group(MapPageLayout.LevelLines.Select(curve => Line(curve, DotRadius))).With(lines.BossLineList).Add(lines);
    }

    /// <param name="maxIndex">The highest level whose unlock the map has shown.</param>
    public void InitLines(int leagueIndex, int maxIndex)
    {
        index = leagueIndex;
        Logger.Debug($">>> MapLines >> InitLines > leagueIndex:{leagueIndex}, maxIndex:{maxIndex}");
        BossLineList.ForEach(line => line.SetActive(false));
        _normalLines = [.. Object.FindAll<BezierImage>()];
        foreach (var (i, line) in _normalLines.Index())
        {
            line.Sprite = LinesBgSprites[1];
            if (HasPassed(position: i + 1, maxIndex))
                Light(line, LinesBgSprites);
        }
        RefreshBossLevelItem(maxIndex);
    }

    /// <summary>The lines of the bosses that have been reached.</summary>
    public List<BezierImage> GetActiveList(int maxIndex) =>
        [.. BossLineList.Where((_, i) => HasPassed(position: (i + 1) * MapNumbering.LevelsPerBoss, maxIndex))];

    public void RefreshBossLevelItem(int maxIndex)
    {
        var reached = GetActiveList(maxIndex);
        BossLineList.ForEach(line => line.SetActive(reached.Contains(line)));
        reached.ForEach(line => Light(line, LinesBgSprites));
    }

    /// <summary>Lights the line that leads to the level.</summary>
    public void SetLightLineByIndex(int maxIndex)
    {
        var position = MapNumbering.Position(maxIndex);
        Logger.Debug($">>> MapLines >> SetLightLineByIndex > index:{maxIndex}, singleLeagueIndex:{position}");
        if (position > 1)
            Light(_normalLines[position - 2], LinesBgSprites);
        foreach (var line in GetActiveList(maxIndex).Where(line => line.Object.Active))
            Light(line, LinesBgSprites);
    }

    // A curve's ends are given in half-sizes of its image, so on an image of 2 x 2 they are in the page's own units.
    internal static BezierImage Line(MapPageLayout.Curve curve, int dotRadius) => Space(2, 2).Named("Line").Add(new BezierImage
    {
        width = dotRadius,
        startPosX = curve.Start.X,
        startPosY = curve.Start.Y,
        controlPosX = curve.Control.X,
        controlPosY = curve.Control.Y,
        endPosX = curve.End.X,
        endPosY = curve.End.Y,
    });

    internal static void Light(Image line, List<Sprite> sprites) => (line.Sprite, line.Color) = (sprites[0], Color.White);

    private bool HasPassed(int position, int maxIndex)
    {
        var currentLeague = CScrollView.GetCurrentMaxUnlockLevelLeagueIndex();
        return index < currentLeague || (index == currentLeague && position < MapNumbering.Position(maxIndex));
    }
}

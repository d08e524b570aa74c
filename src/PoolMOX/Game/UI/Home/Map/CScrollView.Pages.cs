/*
 * Turns saved progress into the pages and headers of the map. InitView makes a model for each
 * league to be shown, creates headers and pages from the templates, adds the header of the next
 * league and then scrolls into place. RefreshList later uses AddData and InitItem to append pages
 * for newly unlocked leagues. The lists of pages and headers filled here are what scrolling,
 * animations and league unlocking search.
 */
using PoolMOX.Game.Data;

namespace PoolMOX.Game.UI.Home;

// Builds the map from the saved progress.
public sealed partial class CScrollView
{
    private List<MapLeagueModel> _leagueList = [];
    private List<MapItem> _mapItemList = [];
    private List<LittleLeagueItem> _littleLeagueItemList = [];
    private List<BigLeagueItem> _bigLeagueItemList = [];
    /// <summary>
    /// The templates are kept after InitView because RefreshList creates further pages from them.
    /// </summary>
    private Template BigLeagueItem = null!;
    private Template LittleLeagueItem = null!;
    private Template MapItem = null!;

    /// <summary>From league 1 upwards.</summary>
    public IReadOnlyList<MapItem> Pages => _mapItemList;

    public void InitView(Template mapItem, Template littleLeagueItem, Template bigLeagueItem, bool isOpenNextLevel)
    {
        _isOpenNextLevel = isOpenNextLevel;
        _leagueList = InitData();
        (_mapItemList, _littleLeagueItemList, _bigLeagueItemList) = ([], [], []);
        (MapItem, LittleLeagueItem, BigLeagueItem) = (mapItem, littleLeagueItem, bigLeagueItem);
        _contentRectTrans = content.Rect;
        // Marks how far the map reached when built; RefreshList adds pages only for leagues above
        // it.
        _currentMaxLeagueIndex = Progress.MaxUnlockLeagueIndex;
        // Noted now because the boss animation sets the saved marker back to 0, while NextButton
        // needs the answer after that.
        _finishFormBoss = Progress.LastSettlementBossLevelIndex != 0;

        InitItem(_leagueList, initLeague: true);
        // The league after the last one shown gets headers but no page. It needs a row in the
        // tables as well, or GetLeagueUnlockModel throws.
        var pending = GetLeagueUnlockModel(Progress.MaxShowLeagueIndex + 1);
        Logger.Debug($">>> 待解锁 >> LeagueIndex:{pending.LeagueIndex}");
        AddHeaders(pending);
        // Comes last: it rebuilds the layout and scrolls, which needs the pages and
        // _contentRectTrans. AnimPlay waits for the flag that the callback sets.
        InitContentPosition(() =>
        {
            _isScrollToTargetFinish = true;
            Logger.Debug($">>> InitContentPosition >> 1 _isScrollToTargetFinish:{_isScrollToTargetFinish}");
        });
    }

    /// <summary>
    /// Counts from zero, so league 1 is at 0; an index without a page throws.
    /// </summary>
    public MapItem GetMapItemByIndex(int index) => _mapItemList[index];

    private static List<MapLeagueModel> InitData()
    {
        Progress.GenerateFirstLevelModel();
        // With openUpTo 0, each level without a record is locked. League 2 covers levels 21 to 40.
        var leagues = Enumerable.Range(1, Progress.MaxShowLeagueIndex).Select(league => WithLevels(league, openUpTo: 0)).ToList();
        Logger.Debug($">>> InitData >> MaxShowLeagueIndex:{Progress.MaxShowLeagueIndex}, leagueList:{leagues.Count}");
        return leagues;
    }

    private static List<MapLeagueModel> AddData(int leagueIndex)
    {
        Logger.Debug(">>> CScrollView >> AddData ..");
        // Levels without a record are open here up to the last one whose unlocking has been
        // played.
        return [WithLevels(leagueIndex, openUpTo: Progress.MaxUnlockAnimPlayLevelIndex)];
    }

    /// <param name="openUpTo">The last level that counts as open even without a saved record.</param>
    private static MapLeagueModel WithLevels(int leagueIndex, int openUpTo) => GetLeagueUnlockModel(leagueIndex,
    [
        .. Enumerable.Range((leagueIndex - 1) * MapNumbering.LevelsPerPage + 1, MapNumbering.LevelsPerPage).Select(level =>
            Progress.GetMapLevelRecordByLevelIndex(level)
            ?? new(level, level <= openUpTo ? LevelUnlockType.None : LevelUnlockType.Lock, 0)),
    ]);

    private static MapLeagueModel GetLeagueUnlockModel(int leagueIndex, List<MapLevelModel>? levels = null)
    {
        // A missing row stops the build with the league's number. Without levels, as for headers
        // and the unlock pop-up, the model gets an empty list.
        var row = LevelRows.League(leagueIndex) ?? throw new InvalidDataException($"League {leagueIndex} has no row.");
        return new(leagueIndex, levels ?? [])
        {
            Stars = row.StarAmount,
            Crowns = row.CrownAmount,
            LeagueName = row.LeagueId,
            BigLeagueName = row.BigLeagueId,
        };
    }

    private void InitItem(List<MapLeagueModel> leagues, bool initLeague)
    {
        foreach (var league in leagues)
        {
            // False for pages added later, as the header of the pending league already stands on
            // the map and would appear twice.
            if (initLeague)
                AddHeaders(league);
            _mapItemList.Add(Create<MapItem>(MapItem, league));
        }
    }

    private void AddHeaders(MapLeagueModel league)
    {
        // A league that opens a cup gets a big header and, like the others, a little one.
        if (MapNumbering.OpensCup(league.LeagueIndex))
            _bigLeagueItemList.Add(Create<BigLeagueItem>(BigLeagueItem, league));
        _littleLeagueItemList.Add(Create<LittleLeagueItem>(LittleLeagueItem, league));
    }

    private T Create<T>(Template template, MapLeagueModel league) where T : ViewVisibilityCheckBase
    {
        var item = template.Instantiate<T>(content);
        item.Init(content, content.LocalPosition, league);
        return item;
    }
}

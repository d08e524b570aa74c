using PoolMOX.Game.Data;
using PoolMOX.Game.UI.Settlement;

namespace PoolMOX.Game.UI.Home;

/// <summary>Owns the league map: builds it, scrolls to the level of interest and plays the arrival on it.</summary>
public sealed partial class CScrollView : Component
{
    private const float LeagueHeight = 2502;
    private const float ButtonOffset = 200;
    private const float ViewOffset = 667;
    private const float ScrollSeconds = 0.1f;

    public SceneObject content = null!;

    private UIRect _contentRectTrans = null!;
    private bool _isOpenNextLevel;
    private bool _isScrollToTargetFinish;
    private bool _finishFormBoss;

    private static BattleTable Progress => DataBase.Battle;

    /// <summary>Whether the level is the first of league 2 or a later one.</summary>
    public static bool isNewLeague(int levelIndex) => levelIndex > 1 && MapNumbering.Position(levelIndex) == 1;

    public static int GetCurrentMaxUnlockLevelLeagueIndex() => MapLevelModel.LeagueOf(Progress.MaxUnlockLevelIndex);

    public static int GetCurrentPlayLevelLeagueIndex(int levelIndex) => MapLevelModel.LeagueOf(levelIndex);

    /// <summary>The page that a level, and the boss beside it, lie on.</summary>
    public MapItem PageOf(int levelIndex) => GetMapItemByIndex(MapNumbering.Page(levelIndex));

    /// <summary>Brings a level into view; while a league unlocks, its first level. Every scroll is smooth.</summary>
    public void ScrollToLevel(int levelIndex, bool smoothScroll, Action? onScrollComplete)
    {
        var position = MapNumbering.Position(levelIndex);
        Logger.Debug($">>> ScrollToLevel >> MaxUnlockLeagueIndex:{Progress.MaxUnlockLeagueIndex}, levelIndex:{levelIndex}, "
            + $"index:{position}");
        var page = _hasNewLeague ? Progress.MaxUnlockLeagueIndex - 1 : MapNumbering.Page(levelIndex);
        var button = GetMapItemByIndex(page).GetChildByLevelIndex(_hasNewLeague ? 1 : position);
        var y = button.GetY() + ButtonOffset + page * LeagueHeight - ViewOffset;
        Scroll(-Math.Clamp(y, 0, _contentRectTrans.Height), onScrollComplete);
    }

    /// <summary>Shows what the last battle has changed: stars, chests, lines, and the newly unlocked buttons.</summary>
    public async Flow AnimPlay()
    {
        Logger.Debug($">>> AnimPlay >> 1 _isScrollToTargetFinish:{_isScrollToTargetFinish}");
        await Wait.Until(() => _isScrollToTargetFinish);
        Logger.Debug($">>> AnimPlay >> 2 _isScrollToTargetFinish:{_isScrollToTargetFinish}");
        var (played, newest) = (Progress.CurrentPlayLevelIndex, Progress.MaxUnlockLevelIndex);
        Logger.Debug($">>> AnimPlay >> mapIndex:{MapNumbering.Page(played)}, unlockMapIndex:{MapNumbering.Page(newest)}, "
            + $"CurrentPlayLevelIndex:{played}");

        var (won, beatenBoss) = (Progress.LastSettlementLevelIndex, Progress.LastSettlementBossLevelIndex);
        await Run(PageOf(won).PlayLevelStarsAndCrownAnim(won));
        await Run(PageOf(beatenBoss).PlayBossLevelStarsAndCrownAnim(beatenBoss));
        await Run(ChestSystem.Instance.UpdateProgress());

        await Run(PageOf(newest).PlayLevelLightLineAnim());
        PageOf(newest).UnlockLevel();

        // The boss that a level unlocks stands beside the level before it, which may be on the page below.
        var bossPage = PageOf(newest - 1);
        await Run(bossPage.PlayBossLevelLightLineAnim());
        bossPage.UnLockBossLevel();
        await Wait.Frame();
    }

    /// <summary>Opens the level that comes next, or points at it.</summary>
    public async Flow CheckNextLevelOpen()
    {
        var next = NextButton();
        if (_isOpenNextLevel)
            next.AutoOpen();
        else
            next.PlayGuideAnim();
        await Wait.Frame();
    }

    private LevelButton NextButton()
    {
        var played = Progress.CurrentPlayLevelIndex;
        var next = played == 0 ? Progress.MaxUnlockLevelIndex : Math.Min(played + 1, Progress.MaxUnlockLevelIndex);
        var page = played == 0
            ? GetMapItemByIndex(Progress.MaxUnlockLeagueIndex - 1)
            : PageOf(_finishFormBoss ? played + 1 : played);
        return !_finishFormBoss && page.GetBossChildByLevelIndex(next) is { } boss && boss.LevelIndex == next - 1
            ? boss
            : page.GetChildByLevelIndex(next);
    }

    private void InitContentPosition(Action callback)
    {
        _isScrollToTargetFinish = false;
        content.Require<LayoutGroup>().Rebuild();
        _finishFormBoss |= Progress.LastSettlementBossLevelIndex != 0;
        int[] markers =
            [Progress.LastSettlementBossLevelIndex, Progress.LastSettlementLevelIndex, Progress.CurrentPlayLevelIndex];
        var level = markers.FirstOrDefault(marker => marker != 0, Progress.MaxUnlockLevelIndex);
        Logger.Debug($">>> InitContentPosition >> initLevelIndex:{level}");
        ScrollToLevel(level, smoothScroll: false, callback);
    }

    private void Scroll(float end, Action? onScrollComplete) =>
        Tween.Value(0, end, ScrollSeconds, y => _contentRectTrans.AnchoredPosition = new(0, y))
            .For(content).OnComplete(() => onScrollComplete?.Invoke());
}

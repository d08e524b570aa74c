using PoolMOX.Framework.UI;
using PoolMOX.Framework.Utilities;
using PoolMOX.Game.Data;
using PoolMOX.Game.Presentation;
using PoolMOX.Game.UI.Home;
using PoolMOX.Game.UI.Settlement;

namespace PoolMOX.Tools;

public sealed partial class HeadlessGame
{
    public HomeView Home => View<HomeView>();

    /// <summary>A game on the settled home screen, with every level before that one won and no pop-up open.</summary>
    public static HeadlessGame AtHome(int level = 1, HostOptions? options = null)
    {
        var game = WithStage(options);
        DataBase.Battle.GuideLevelPass = true;
        // Whoever came this far has seen the lucky shot, whose guide would cover the map.
        DataBase.User.UpdateLuckyShotGuideRecord(true);
        if (level > 1)
            DataBase.Battle.OneKeyUnlockLevel(level);
        game.ComeHome();
        game.WaitForHome();
        return game;
    }

    /// <summary>Goes home through the scene flow, and returns as the new home screen begins its arrival.</summary>
    public HomeView ComeHome(bool openNextLevel = false)
    {
        MakeCurrent();
        Finish(GameManager.Instance.GoHome(openNextLevel));
        return Home;
    }

    /// <summary>Steps until the home screen has played its arrival and takes clicks. It dismisses no pop-up on the way.</summary>
    public HomeView WaitForHome()
    {
        StepUntil(() => FindView<HomeView>() is { TakesInput: true } && IsInputFree);
        return Home;
    }

    public LevelButton LevelButton(int level, bool isBoss = false) => isBoss
        ? Home.ScrollView.PageOf(level).GetBossChildByLevelIndex(level + 1)!
        : Home.ScrollView.PageOf(level).GetChildByLevelIndex(level);

    /// <summary>Scrolls to the level's button and taps it.</summary>
    public void TapLevel(int level, bool isBoss = false)
    {
        var hasArrived = false;
        Home.ScrollView.ScrollToLevel(level, smoothScroll: false, () => hasArrived = true);
        StepUntil(() => hasArrived);
        Tap(LevelButton(level, isBoss).LevelImage);
    }

    /// <summary>Taps the level, and steps until its start pop-up stands.</summary>
    public LevelStartPopViewV3 OpenLevel(int level, bool isBoss = false)
    {
        TapLevel(level, isBoss);
        return WaitForView<LevelStartPopViewV3>();
    }

    /// <summary>Taps the home screen's free coins, and steps until their pop-up stands.</summary>
    public TimingGoldView OpenTimedCoins()
    {
        Tap(Scene.Find<HomeFreeCoinBtn>()!);
        return WaitForView<TimingGoldView>();
    }

    /// <summary>Taps Play on the open start pop-up, and steps until the battle has taken the home screen's place.</summary>
    public void StartLevel()
    {
        Tap(WaitForView<LevelStartPopViewV3>().StartButton);
        StepUntil(() => !OpenViews.Contains(ViewId.HomeView) && !IsFading);
    }

    /// <summary>Saves what winning the level would, without playing it.</summary>
    public void RecordWin(int level, int stars, bool isBoss = false)
    {
        var (record, map) = SavedLevel(level, isBoss);
        var starsBefore = record.Stars;
        DataBase.Battle.CurrentPlayLevelIndex = level;
        DataBase.Battle.UpdateMapLevelRecordAfterSettlement(new BattleOutcome(map) { Stars = stars });
        ChestSystem.Instance.UpdateProgressData(record.Stars - starsBefore, 0, map);
    }

    /// <summary>Records a win on every level before that one, as the campaign deals them, with the unlocks seen.</summary>
    public void SkipTo(int level)
    {
        MakeCurrent();
        var progress = DataBase.Battle;
        progress.GuideLevelPass = true;
        progress.GenerateFirstLevelModel();
        for (var won = 1; won < level; won++)
        {
            RecordWin(won, stars: 1 + won % 3);
            progress.UpdateUnlockData();
            progress.UpdateMapBossLevelTypeByLevelIndex(won, LevelUnlockType.None);
            if (CScrollView.isNewLeague(won + 1))
                progress.MaxUnlockLeagueIndex++;
        }
    }

    /// <summary>A level's saved record, and its map as a start pop-up gets it.</summary>
    public (MapLevelModel Record, MapInfo Map) SavedLevel(int level, bool isBoss = false)
    {
        MakeCurrent();
        var progress = DataBase.Battle;
        var record = (isBoss ? progress.GetBossLevelRecordByLevelIndex(level) : progress.GetMapLevelRecordByLevelIndex(level))
            ?? throw new InvalidOperationException($"Level {level} has not been reached.");
        var map = LoadMap(record.LevelId);
        CommonUtil.InitExtraData(ref map, record);
        return (record, map);
    }
}

/*
 * Binds one page to its league and plays what changes on it after a battle. Init starts the
 * loading of the scenery, gives each button its level and sets up the lines. CScrollView.AnimPlay
 * then calls the page in a fixed order: stars of the level and the boss, the level's line and
 * unlocking, and last the boss's line and unlocking. The saved markers in DataBase.Battle tell
 * these steps whether there is anything to play.
 */
using PoolMOX.Game.Data;
using PoolMOX.Game.Presentation;
using static PoolMOX.Game.UI.Home.MapNumbering;

namespace PoolMOX.Game.UI.Home;

/// <summary>One league's page of the map: its scenery, its level and boss buttons, and the lines between them.</summary>
public sealed partial class MapItem : ViewVisibilityCheckBase
{
    // The places on the page whose unlocking reveals the two lower layers of scenery.
    private const int BottomLayerPosition = 2;
    private const int MiddleLayerPosition = 12;

    /// <summary>
    /// With ten levels between rewards, the slots belong to places 5 and 15 of a page.
    /// </summary>
    private const int FirstRewardPosition = 5;
    private const int LevelsPerReward = 10;

    public Image Bg = null!;
    public Image BottomImage = null!;
    public Image MiddleImage = null!;
    public Image TopImage = null!;
    public Image BadgeImage = null!;
    public SceneObject Levels = null!;
    public SceneObject RwLevels = null!;
    public SceneObject BossLevels = null!;
    public MapLines MapLines = null!;
    public GoldLines GoldLines = null!;
    public GoldLines BossGoldLines = null!;

    private LevelItem[] _levels = [];
    /// <summary>
    /// Stays empty unless InitRewardData runs, and GetRewardChildByLevelIndex then returns null.
    /// </summary>
    private RewardLevelItem[] _rwLevels = [];
    private BossLevelItem[] _bossLevels = [];

    private static BattleTable Progress => DataBase.Battle;

    public override void Init(SceneObject parent, Vector3 localPosition, MapLeagueModel leagueModel)
    {
        Logger.Debug(">>> MapItem >> Init ... ");
        // Comes first because the steps below read LeagueIndex.
        base.Init(parent, localPosition, leagueModel);
        // Not awaited, so buttons and lines are ready while the sprites are still loading.
        Run(SetImages());
        InitData(leagueModel.LevelsList);
        InitBossData(LeagueIndex);
        MapLines.InitLines(LeagueIndex, Progress.MaxUnlockAnimPlayLevelIndex);
        GoldLines.InitLines();
        BossGoldLines.InitLines();
        // Pages well below the newest league start hidden: with five leagues unlocked, 1 to 3 are
        // hidden and 4 is shown.
        if (LeagueIndex < Progress.MaxUnlockLeagueIndex - 1)
            SetViewShow(false);
    }

    public async Flow SetImages()
    {
        Logger.Debug($">>> MapItem >> SetImages > index:{BackdropNumber(LeagueIndex)}");
        BadgeImage.Sprite = await ResourceManager.LoadBadgeByLeagueIndex(LeagueIndex);
        var key = BackdropKey(LeagueIndex);
        Bg.Sprite = await AssetStore.Load<Sprite>(key);
        BottomImage.Sprite = await AssetStore.Load<Sprite>($"{key}_1");
        MiddleImage.Sprite = await AssetStore.Load<Sprite>($"{key}_2");
        TopImage.Sprite = await AssetStore.Load<Sprite>($"{key}_3");

        // Above 20 on a league that is done, below 1 on one not yet reached.
        var reached = Progress.MaxUnlockLevelIndex - (LeagueIndex - 1) * LevelsPerPage;
        // The layers appear only now that their sprites are set. With level 32 the newest, league
        // 2 has reached 32 - 20 = 12, which shows the bottom and middle layers but not the top.
        BottomImage.SetActive(reached >= BottomLayerPosition);
        MiddleImage.SetActive(reached >= MiddleLayerPosition);
        TopImage.SetActive(reached > LevelsPerPage);
    }

    public void InitData(List<MapLevelModel> levels)
    {
        _levels = [.. Levels.FindAll<LevelItem>()];
        // Needs a record for each button, in level order; a shorter list throws.
        foreach (var (i, button) in _levels.Index())
            button.Init(levels[i]);
    }

    public void InitBossData(int leagueIndex)
    {
        _bossLevels = [.. BossLevels.FindAll<BossLevelItem>()];
        foreach (var (i, button) in _bossLevels.Index())
        {
            // Counts back from the league's last level, which belongs to the last boss. With four
            // buttons and five levels per boss, league 2 gets 40 - 15 = 25, then 30, 35 and 40.
            var bossLevelIndex = leagueIndex * LevelsPerPage - (_bossLevels.Length - 1 - i) * LevelsPerBoss;
            Logger.Debug($">>> InitBossData >> bossLevelIndex:{bossLevelIndex}");
            button.Init(bossLevelIndex);
        }
    }

    /// <summary>Binds the reward slots. The map offers no reward levels, so <see cref="Init"/> leaves this out.</summary>
    public void InitRewardData(int leagueIndex)
    {
        _rwLevels = [.. RwLevels.FindAll<RewardLevelItem>()];
        // For league 2 this is 20 + 5 = 25, so its slots belong to levels 25 and 35.
        var firstLevel = (leagueIndex - 1) * LevelsPerPage + FirstRewardPosition;
        foreach (var (i, slot) in _rwLevels.Index())
            slot.Init((leagueIndex - 1) * _rwLevels.Length + i, firstLevel + i * LevelsPerReward);
    }

    public void UnlockImage()
    {
        // Only the exact place that reveals a layer matters, such as level 22 or 32 on league 2.
        // The top layer is left to SetImages, as it needs a level beyond this page.
        var layer = Position(Progress.MaxUnlockLevelIndex) switch
        {
            BottomLayerPosition => BottomImage,
            MiddleLayerPosition => MiddleImage,
            _ => null,
        };
        layer?.SetActive(true);
    }

    /// <summary>The button of a level, or of a place from 1 to 20.</summary>
    public LevelItem GetChildByLevelIndex(int levelIndex)
    {
        // Position counts from 1 and drops the league: level 23 is at place 3, so its index is 2.
        var childIndex = Position(levelIndex) - 1;
        Logger.Debug($">>> GetChildByLevelIndex >> childIndex:{childIndex}");
        return _levels[childIndex];
    }

    /// <summary>The boss that reaching this level unlocks: level 6 gives the boss of level 5.</summary>
    public BossLevelItem? GetBossChildByLevelIndex(int levelIndex) => BossUnlockedBy(levelIndex) is { } i ? _bossLevels[i] : null;

    /// <summary>The reward slot that reaching this level unlocks.</summary>
    public RewardLevelItem? GetRewardChildByLevelIndex(int levelIndex)
    {
        // Place 6 gives slot 0 and remainder 5, a match; place 16 gives slot 1. Place 7 leaves 6
        // and so returns null.
        var (slot, levelsBefore) = Math.DivRem(Position(levelIndex) - 1, LevelsPerReward);
        return levelsBefore == FirstRewardPosition ? _rwLevels.ElementAtOrDefault(slot) : null;
    }

    public async Flow PlayLevelStarsAndCrownAnim(int levelIndex)
    {
        // 0 means that no result is waiting. The marker is cleared only after the animation, so
        // that a result plays once.
        if (Progress.LastSettlementLevelIndex == 0)
            return;
        await Run(GetChildByLevelIndex(levelIndex).PlayStarAndCrownAnim());
        Progress.LastSettlementLevelIndex = 0;
    }

    public async Flow PlayBossLevelStarsAndCrownAnim(int levelIndex)
    {
        if (Progress.LastSettlementBossLevelIndex == 0)
            return;
        // The lookup takes the level that unlocks a boss, one above the boss's own: for boss 5 it
        // is asked for 6.
        if (GetBossChildByLevelIndex(levelIndex + 1) is { } boss)
            await Run(boss.PlayStarAndCrownAnim());
        Progress.LastSettlementBossLevelIndex = 0;
    }

    public async Flow PlayLevelLightLineAnim()
    {
        var newest = Progress.MaxUnlockLevelIndex;
        // Skips a level whose line has already been played, and the first level of a league, which
        // has no line leading to it on its page.
        if (Progress.MaxUnlockAnimPlayLevelIndex < newest && !CScrollView.isNewLeague(newest))
        {
            await Run(GoldLines.PlayLightLineAnimByLevelIndex(newest));
            // The gold overlay hides itself once full, so the line beneath must be lit to keep the
            // path visible.
            MapLines.SetLightLineByIndex(newest);
        }
        await Wait.Frame();
    }

    /// <summary>
    /// Call it on the page of the level before the newest: when level 21 is reached, the boss
    /// stands on league 1's page.
    /// </summary>
    public async Flow PlayBossLevelLightLineAnim() =>
        await Run(BossGoldLines.PlayLightBossLineAnimByLevelIndex(Progress.MaxUnlockLevelIndex));

    public void UnlockLevel()
    {
        Logger.Debug($">>> MapItem >> UnlockLevel > levelIndex:{Progress.MaxUnlockLevelIndex}");
        // Right only on the page of the newest level, since the lookup ignores the league and
        // would pick the same place on another page.
        GetChildByLevelIndex(Progress.MaxUnlockLevelIndex).UnlockLevel();
        UnlockImage();
    }

    /// <summary>
    /// Does nothing when the newest level unlocks no boss.
    /// </summary>
    public void UnLockBossLevel() => GetBossChildByLevelIndex(Progress.MaxUnlockLevelIndex)?.UnlockLevel();

    protected override void SetViewShow(bool isShow)
    {
        // Switches the parts and not the page object, so the page keeps its place in the scroll
        // layout and the border checks stay active. The scenery layers lie under Bg and go with
        // it.
        foreach (var part in (ISceneNode[])[Bg, Levels, BossLevels, MapLines, GoldLines, BossGoldLines])
            part.SetActive(isShow);
        RwLevels.Active = false;
    }
}

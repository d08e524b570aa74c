/*
 * Checks the save files on disk: their names, fields and number formats, and what a later start
 * makes of them. Each test owns a temporary folder, and most run a game on it at a fixed time, let
 * it end, and then read the files or start another game on the same folder. The order matters,
 * since the second run sees only what the first one wrote. Some tests write an old or broken file
 * by hand before the start.
 */
using PoolMOX.Game.Data;
using PoolMOX.Sdk;
using static PoolMOX.Tests.Game.Data.DataGame;

namespace PoolMOX.Tests.Game.Data;

public sealed class SaveTests : IDisposable
{
    /// <summary>
    /// Both orders are part of the check: the files are listed in the order in which a first start
    /// writes them, and the fields in the order in which they stand in the JSON. A renamed, added
    /// or moved field fails the first test, so a change here means a change of the save format.
    /// </summary>
    private static readonly (string Key, string Fields)[] Files =
    [
        ("User", "Uuid NickName AvatarId Stars Crowns HasFreeLuckyShotToday FreeLuckyShotPlayTime LuckyShotGetRewardList "
            + "LuckyShotRingAndBallPosDict HasGuideToLuckyShotThisCircle HasLuckyShotUnlockAndFirstGuide RollBackGuideTimes "
            + "Version_Register Version_Current"),
        ("System", "SoundOn MusicOn ShakeOn LangCode IsOperateAreaInLeft UnlockAllLevel skipAd RenderScale"),
        ("Battle", "LevelRecord RwLevelRecord BossLevelRecord HistoryPlayRecord LvMaxOrderRecord BossLvMaxOrderRecord "
            + "MaxUnlockLeagueIndex MaxUnlockAnimPlayLeagueIndex MaxShowLeagueIndex MaxUnlockLevelIndex "
            + "MaxUnlockAnimPlayLevelIndex CurrentPlayLevelIndex LastSettlementLevelIndex LastSettlementBossLevelIndex "
            + "LastPlayDataModel ignorePassTypeList lastEnterDungeonData HasUnUsedExtensionLineProp UnUsedPropList "
            + "totalBattleTime GuideLevelPass bossLevelUpgradeVersionIndex"),
        ("Item", "ownItemList hasAddVersionCoin"),
        ("TimeFliter", "firstLoginTime curLoginTime curLogoutTime offlineTime totalOnlineDuration todayOnlineDuration "
            + "curOnlineDuration loginDay continuesLoginDay energyCd"),
        ("Ad", "adTotalRequireDict adTotalShowSuccessDict adWillShowDailyRecord adTodayRequireDict adTodayShowSuccessDict "
            + "highGroupLimit hadHighGroupLoadedToday hadHighGroupLoadedTodayDict highGroupLimitDict"),
        ("ChestBox", "chestProgressDict chestOpenCountDict"),
        ("Common", "lastGetTimingGoldMs getTimingGoldCount todayAdFailedCoinsTimes todayGetTimingGoldCount "
            + "todayGetNormalGoldCount todayLuckyShootAdCount"),
    ];

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_first_start_grants_coins_and_energy_and_writes_the_eight_files_one_at_a_time()
    {
        using var game = folder.StartAt(Noon);

        Assert.Equal((200, 15), (DataBase.Item.GetCoinCount(), DataBase.Item.GetEnergyCount()));
        Assert.Equal("Guest" + DataBase.User.Uuid[..5], DataBase.User.NickName);
        foreach (var (position, (key, fields)) in Files.Index())
        {
            game.StepUntil(() => SaveFiles.Exists(key), seconds: 0.12);
            // Exactly the files up to this one may exist, which fails if two were written in the
            // same step.
            Assert.Equal(position + 1, Files.Count(file => SaveFiles.Exists(file.Key)));
            Assert.Equal(fields, string.Join(' ', folder.Saved(key).Select(field => field.Key)));
        }
    }

    [Fact]
    public void Enumerations_are_saved_as_numbers_but_as_names_in_keys_and_in_a_levels_kind()
    {
        // In the content the StarCondition is a string that itself holds JSON, while the save
        // below stores it as a real array with its missing fields filled in with 0.
        const string Level = """
            [{"id":1,"OrderId":1,"LevelId":"probe","Hp":5,"StarCondition":"[{\"type\":2,\"pocketBallList\":[1]}]"}]
            """;
        folder.Run(Noon, game =>
        {
            Replace("map_probe", """{"defaultShot":{}}""");
            Replace("LevelOrderModel", Level);
            // The list has to be loaded again for the replaced text to take effect. This and the
            // fee must come before the first level is generated, because the level copies both
            // into its record.
            game.Finish(Config.LevelOrderList.Load());
            Config.GetDefConfModel().NormalLevelFee = 50;
            DataBase.Battle.GenerateFirstLevelModel();
            DataBase.Battle.AddHadShowCondition([LevelPassType.AllBall]);
            DataBase.ChestBox.OpenChestBox(ChestType.LEGEND);
        });

        // The expected text is broken up for reading, and the breaks are removed before comparing.
        // Type is saved as the number 1, but BattleType by its name.
        Assert.Equal(
            """
            {"1":{"LevelIndex":1,"LeagueIndex":1,"Type":1,"Stars":0,"LevelId":"probe","LevelLv":1,"OrderIndex":1,
            "LevelUpOrDown":0,"Hp":5,"ShootLimit":0,"TimeLimit":0,"BallCoins":0,"BattleType":"Normal","PlayTimes":0,
            "EnterTimes":0,"ComboCount":0,"PropConfigId":9,"TableStyle":0,"AutoAimCueCount":0,"Fee":50,
            "StarCondition":[{"type":2,"pocketBallList":[1],"pocketBallCount":0,"pocketId":0}],"finishConditionList":[]}}
            """.ReplaceLineEndings(""),
            Field("Battle", "LevelRecord"));
        // Each set of goals shown together is an inner list of its own, and AllBall is saved as 5.
        Assert.Equal("[[5]]", Field("Battle", "ignorePassTypeList"));
        Assert.Equal("""{"LEGEND":1}""", Field("ChestBox", "chestOpenCountDict"));
        Assert.Equal("""{"REWARD":true,"INTER":true}""", Field("Ad", "highGroupLimitDict"));
        // The uuid and the time differ from run to run, so only their form is checked. The pattern
        // has no end anchor, which lets other entries follow the coins.
        Assert.Matches("""^\[{"uuid":"[-0-9a-f]{36}","type":1,"id":0,"count":200,"getTime":\d+,"timeLimit":-1,"lessTime":-1}""",
            Field("Item", "ownItemList"));

        // The node is written out again without spaces, so the comparisons do not depend on the
        // layout of the file.
        string Field(string key, string name) => folder.Saved(key)[name]!.ToJsonString();
    }

    [Fact]
    public void A_restart_keeps_everything()
    {
        var before = "";
        folder.Run(Noon, game =>
        {
            // A first start writes its eight files one by one, each within 0.12 seconds, so they
            // fit into this second. The changes below then have to reach the disk after those
            // first writes.
            game.StepSeconds(1);
            WinUpTo(12);
            DataBase.Item.DecreaseCoin(200);
            DataBase.Item.InCreaseProp(2, 3);
            DataBase.System.MusicOn = false;
            DataBase.User.UpdateLuckyShotPosRecord("POSKEY_RING", new(1.26f, -3, 0));
            DataBase.ChestBox.AddProgress(ChestType.NORMAL, 1);
            DataBase.Common.GetTimingGold();
            DataBase.Ad.AddDailyAdRequireRecord(AdPlace.INTER_AD_BATTLE_RESULT);
            before = DataBase.User.Uuid;
        });
        var battle = folder.Saved("Battle").ToJsonString();

        folder.Run(Noon.AddMinutes(1), _ =>
        {
            // Twelve wins with one star each give 12 stars and open level 13.
            Assert.Equal((before, 12, 13), (DataBase.User.Uuid, DataBase.User.Stars, DataBase.Battle.MaxUnlockLevelIndex));
            Assert.Equal((0, 3), (DataBase.Item.GetCoinCount(), DataBase.Item.GetPropCount(PropType.HAND)));
            // Positions are kept to one decimal, so 1.26 comes back as 1.3.
            Assert.Equal(new(1.3f, -3, 0), DataBase.User.GetLuckyShotPosByKey("POSKEY_RING"));
            Assert.Equal(1, DataBase.ChestBox.GetCurProgress(ChestType.NORMAL));
            Assert.Equal(1, DataBase.Ad.GetAdTypeRequireCount(AdType.INTER));
            Assert.False(DataBase.System.MusicOn || DataBase.Common.CheckCanGetTimingGold());
            Assert.False(DataBase.TimeFilter.isFirstTimeLogin);
            DataBase.Battle.GuideLevelPass = false;
        });
        // Comparing the whole file also covers the fields that the second run does not check one
        // by one.
        Assert.Equal(battle, folder.Saved("Battle").ToJsonString());
    }

    [Theory]
    [InlineData(double.NaN, "NaN"), InlineData(double.PositiveInfinity, "Infinity")]
    [InlineData(double.NegativeInfinity, "-Infinity")]
    public void A_number_that_json_has_no_form_for_is_saved_as_0_in_a_warning_and_every_reader_takes_the_file(
        double number, string name)
    {
        folder.Run(Noon, game =>
        {
            DataBase.System.RenderScale = (float)number;
            DataBase.Battle.UpdateLastPlayData(new() { LevelIndex = 1, LevelLv = 1, ScoreRate = number });
            // The save is forced here so that its warnings are in the log before the next line
            // counts them. There is one for the float in System and one for the double in Battle.
            DataBase.SaveAll();
            Assert.Equal(2, game.Log.Count(line => line.Text == $"JSON has no form for the number {name}: it is written as 0."));
        });

        // The JSON helper reads plain JSON only, and refuses a typed record that holds a name for a number.
        folder.Run(Noon.AddMinutes(1), game =>
        {
            // The files are read directly as well as through the tables, to show that a plain JSON
            // reader accepts them too.
            Assert.Equal(0, Read<SystemRecord>("System")?.RenderScale);
            Assert.Equal(0, Read<BattleRecord>("Battle")?.LastPlayDataModel.ScoreRate);
            Assert.Equal((0, 0), (DataBase.System.RenderScale, DataBase.Battle.GetLastPlayData().ScoreRate));
            Assert.DoesNotContain(game.Log, line => line.Level >= LogLevel.Warning);
        });

        T? Read<T>(string key) => JsonUtil.ToObject<T>(File.ReadAllText(Path.Combine(folder.Path, key)));
    }

    /// <summary>
    /// An empty user file counts as version -1. Saves up to version 36 get a boss offset of 2, and
    /// one of version 37 gets 0.
    /// </summary>
    [Theory]
    [InlineData("""{"Version_Register":35,"Version_Current":35}""", 35, 2), InlineData("{}", -1, 2)]
    [InlineData("""{"Version_Register":36,"Version_Current":36}""", 36, 2)]
    [InlineData("""{"Version_Register":37,"Version_Current":37}""", 37, 0)]
    public void An_old_save_is_upgraded_and_given_its_gift_once(string user, int version, int bossOffset)
    {
        folder.Write("User", user);
        // The level has its BattleType as a number and lacks a league and a prop set. The reader
        // must accept the number, and the upgrade must fill in league 2, since (27 + 19) / 20 is
        // 2, and prop set 9.
        folder.Write("Battle", """{"MaxUnlockLevelIndex":27,"LevelRecord":{"27":{"LevelIndex":27,"Type":1,"BattleType":1}}}""");

        // The second run starts on the files that the first one upgraded. It must see no version
        // change and leave the coins at the starting 200 plus a single gift.
        foreach (var firstRun in new[] { true, false })
        {
            folder.Run(Noon, _ =>
            {
                DataBase.Item.VersionFixCoin();
                Assert.Equal((firstRun, firstRun ? version : 0), (UserTable.versionChange, UserTable.lastVersion));
                Assert.Equal(bossOffset, DataBase.Battle.GetBossFixVersionIndex());
                Assert.Equal(200 + Config.GetDefConfModel().OldUserAddCoin, DataBase.Item.GetCoinCount());
                Assert.Equal((2, 9), (Front().LeagueIndex, Front().PropConfigId));
            });
        }

        Assert.Equal(39, (int)folder.Saved("User")["Version_Current"]!);
    }

    [Fact]
    public void An_unreadable_inventory_starts_afresh_and_leaves_the_other_tables()
    {
        folder.Run(Noon, _ => WinUpTo(2));
        folder.Write("Item", "{");
        using var game = folder.StartAt(Noon);
        // The count of 200 below shows that the replaced inventory gets the starting coins but no
        // gift for old users, because the user file is already current.
        DataBase.Item.VersionFixCoin();

        Assert.Equal((200, 3), (DataBase.Item.GetCoinCount(), DataBase.Battle.MaxUnlockLevelIndex));
    }
}

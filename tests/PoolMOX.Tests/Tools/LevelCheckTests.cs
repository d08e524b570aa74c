/*
 * Breaks shipped maps, records and tables, and checks that the level tools name the fault. Edit
 * takes an asset's text and changes it by a regular expression, GameWith builds a game in which
 * the changed text replaces the asset, and Check runs LevelCheck over a level in such games with
 * the stored runs of ProofBook. The tests of tables ask RowCheck and ReferenceCheck directly. Some
 * sound levels are checked unchanged, so a check that complains about everything fails too.
 */
using System.Text.RegularExpressions;
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Tests.Game.Data;
using PoolMOX.Tools;
using PoolMOX.Tools.Levels;

namespace PoolMOX.Tests.Tools;

/// <summary>The check of the content names what is broken. That the shipped content passes it is a step of CI.</summary>
public class LevelCheckTests
{
    /// <summary>
    /// The ids also form asset keys: the map of first_pot is the asset map_first_pot.
    /// </summary>
    private const string Normal = "first_pot", Boss = "boss_hat_trick";
    /// <summary>
    /// It starts with the brace that closes the table's last row and ends with the table's bracket,
    /// because it takes the place of exactly those two. Row 81 thus becomes the last one of tier 1.
    /// </summary>
    private const string NewTierOneRow =
        "}, {\"id\": 81, \"LevelLv\": 1, \"OrderId\": 21, \"LevelId\": \"first_pot\", \"Hp\": 5, \"StarCondition\": \"[]\"}]";
    /// <summary>
    /// The lazy match stops at the brace that closes pos, not the ball, so a replacement has to
    /// leave the ball's own brace open as well.
    /// </summary>
    private const string TheBall = """\{"id": 1, "pos": \{.*?\}""";

    /// <summary>
    /// The rows that move ball 1 keep the JSON valid, so the checks of the position are reached:
    /// (6, 5) is off the cloth, (1.5, 7) lies on ball 0, and (0, -9) is a legal place from which
    /// the stored runs no longer win. The last row breaks the JSON itself.
    /// </summary>
    [Theory]
    [InlineData("\"tableId\": 1", "\"tableId\": 99", "there is no table 99")]
    [InlineData("\"id\": 1,", "\"id\": 17,", "there is no ball 17")]
    [InlineData(@"\[1\]", "[2]", "target 2 is not the index of an object ball")]
    [InlineData(TheBall, """{"id": 1, "pos": {"x": 6, "y": 5}""", "ball 1 is not on the open cloth")]
    [InlineData(TheBall, """{"id": 1, "pos": {"x": 1.5, "y": 7}""", "ball 1 overlaps ball 0")]
    [InlineData(TheBall, """{"id": 1, "pos": {"x": 0, "y": -9}""", "no stored run wins it")]
    [InlineData("\"id\": 1,", "\"id\": 2,", "the condition POCKET_TARGET_BALL_IN_FIRST_SHOOT does not fit")]
    [InlineData("\"totalStar\": 3", "\"totalStar\": 5", "a normal level has 3 stars")]
    [InlineData("\"ball\":", "ball", "The map map_first_pot is broken")]
    public void A_broken_map_fails_with_a_line_that_says_why(string pattern, string replacement, string fault)
    {
        var output = new StringWriter();

        var exitCode = Verdict.Report([Check(Find(Normal), Edit($"map_{Normal}", pattern, replacement))], output);

        Assert.Equal(1, exitCode);
        // The (?m) lets ^ match at the start of each line, and " +" allows for padding after the
        // level's name. The fault is escaped because it is plain text, not a pattern.
        Assert.Matches($"(?m)^FAULT .*{Normal} +{Regex.Escape(fault)}", output.ToString());
    }

    [Theory]
    [InlineData("first_cut", "-0.8638, 0.5039", "its opening aim meets ball 2, and pots no target at power 0.3")]
    [InlineData("black_last", "0.9171, -0.3987", "its opening aim runs straight into a pocket")]
    public void An_opening_aim_that_misleads_is_named(string id, string aim, string fault)
    {
        // The numbers stay texts, so they enter the map exactly as written in the row.
        var (x, y) = (aim.Split(", ")[0], aim.Split(", ")[1]);
        AssertStartFault(id, "\"dir\": \\{[^}]*\\}", $"\"dir\": {{\"x\": {x}, \"y\": {y}}}", fault);
    }

    // The first had its cue ball where a line across its easiest ball split its pack; the second, with no direct pot,
    // opens straight up the table.
    [Theory]
    [InlineData("boss_sluice", false, "\"x\": -3.35, \"y\": -3.5", "\"x\": -4.6, \"y\": 0", "of its 16 opening lines win, such as")]
    [InlineData("boss_box_step", true, "\"shotDir\":\\{[^}]*\\}", "\"shotDir\":{\"x\":0.0872,\"y\":0.9962,\"z\":0}",
        "an opening line lies within 10° of its trick shot, at 5°")]
    public void A_boss_whose_opening_lines_give_its_trick_away_is_named(
        string id, bool inRecord, string pattern, string replacement, string fault)
    {
        // The opening line belongs to the map and the trick shot to the record, so the row says
        // which of them to edit. The shotDir (0.0872, 0.9962) is the sine and cosine of 5°, which
        // is 5° off straight up the table.
        var asset = inRecord ? OneShotClearConfig.AssetKey(id) : $"map_{id}";

        Assert.Contains(Check(Find(id), Edit(asset, pattern, replacement)).Faults, line => line.Contains(fault));
    }

    [Fact]
    public void A_start_below_nought_is_named() => AssertStartFault(
        "stripes_first", "\"targetBall\": \\[1, ", "\"targetBall\": [", "it starts at score -10 and 0 stars, not at 0");

    // Two of these opened on a ball that they do not pot, and the bosses on lines that clear the table.
    [Theory]
    [InlineData(Normal), InlineData("first_cut"), InlineData("round_the_gate"), InlineData(Boss), InlineData("boss_trident")]
    public void A_sound_level_passes(string id) => Assert.Empty(Check(Find(id)).Faults);

    [Fact]
    public void A_star_that_no_stored_run_earns_is_named()
    {
        var level = Find(Normal);
        // The condition is changed in the level, not in an asset. Assert.Single then shows that
        // the other stars are still earned.
        level.Conditions[2] = new() { type = (int)BattleConditionType.POCKET_BALL_WITH_CRASH_OTHER_BALL };

        Assert.StartsWith("no stored run earns POCKET_BALL_WITH_CRASH_OTHER_BALL", Assert.Single(Check(level).Faults));
    }

    [Fact]
    public void A_record_is_stale_when_its_stroke_no_longer_clears_the_map_even_if_its_frames_still_force_a_clear()
    {
        // Only a start position moves, by 0.3. The single fault is about free play, so the replay
        // with forced frames must still pass; a check by replay alone would miss the change.
        var verdict = Check(Find(Boss), Edit($"map_{Boss}", "\"x\": -1.5, \"y\": -4", "\"x\": -1.5, \"y\": -3.7"));

        Assert.Contains("when it is played freely", Assert.Single(verdict.Faults));
    }

    /// <summary>
    /// The first entry of Faults is read, so the expected fault has to come before others that the
    /// same damage may cause.
    /// </summary>
    [Theory]
    [InlineData("\"velocity\":\\{.*?\\}", "\"velocity\":{}", "when it is replayed")]
    [InlineData("\"shotSpin\":\\{\"x\":0", "\"shotSpin\":{\"x\":0.01", "uses spin")]
    [InlineData("\"Index\":1", "\"Index\":9", "no usable record")]
    public void A_broken_record_is_named(string pattern, string replacement, string fault) =>
        Assert.Contains(fault, Check(Find(Boss), Edit(OneShotClearConfig.AssetKey(Boss), pattern, replacement)).Faults[0]);

    [Theory]
    [InlineData("Language", ",Extraleben", ",", "the term \"Prop_Hp_Name\" has no text in 'de'")]
    [InlineData("Language", "nSetting_Done,", "nSetting_Dune,", "the term \"Setting_Done\" has no text in 'en'")]
    [InlineData("LeagueUnlock", "League_Cove", "League_Cave", "the term \"League_Cave\" has no text in 'es'")]
    [InlineData("LocalPropConfig", "prop_hand", "prop_foot", "there is no asset \"prop_foot\"")]
    [InlineData("NormalMapPool", "\"LevelLv\": 3, \"OrderId\": 2,", "\"LevelLv\": 3,", "there is no tier 3 row with OrderId 2")]
    [InlineData("LevelOrderModel", "\"PropConfigId\": 2", "\"PropConfigId\": 77", "level 6 names the missing PropConfig row 77")]
    [InlineData("LevelOrderModel", "first_cut", "two_corners", "two_corners is a copy or a mirror image of two_corners")]
    public void A_missing_term_asset_or_row_is_named(string asset, string pattern, string replacement, string fault)
    {
        using var game = GameWith(Edit(asset, pattern, replacement));

        // Either check may be the one to find the fault, so their lists are joined, and the test
        // does not tie a fault to one of them.
        Assert.Contains(fault, RowCheck.Of(game).Faults.Concat(ReferenceCheck.Of(game).Faults));
    }

    // The first as a map edited, the second as a row added after the tier's break.
    [Theory]
    [InlineData("map_six_pack", "\"freeFirstShoot\": true", "\"freeFirstShoot\": false", "tier 2 ends on six_pack")]
    [InlineData("NormalMapPool", @"\}\s*\]\s*$", NewTierOneRow, "tier 1 ends on first_pot")]
    public void A_tier_whose_last_row_is_not_a_break_is_named(string asset, string pattern, string replacement, string fault)
    {
        using var game = GameWith(Edit(asset, pattern, replacement));

        Assert.Contains($"{fault}, which is dealt again and again, and is not a break", RowCheck.Of(game).Faults);
    }

    [Theory, InlineData("home_bgm"), InlineData("boss_emblem"), InlineData("BCV_POCKET_BALL_IN_ORDER")]
    public void A_sound_picture_or_clip_that_only_code_names_is_missed(string key)
    {
        // A null text takes the asset away altogether. The keys are ones that stand in code, so a
        // search through the tables alone would not miss them.
        using var game = GameWith((key, null));

        Assert.Contains($"there is no asset \"{key}\"", ReferenceCheck.Of(game).Faults);
    }

    /// <summary>
    /// Like the test of broken maps, but the closing $ also demands that the line ends with the
    /// fault.
    /// </summary>
    private static void AssertStartFault(string id, string pattern, string replacement, string fault)
    {
        var output = new StringWriter();

        Verdict.Report([Check(Find(id), Edit($"map_{id}", pattern, replacement))], output);

        Assert.Matches($"(?m)^FAULT .*{id} +{Regex.Escape(fault)}$", output.ToString());
    }

    /// <summary>
    /// Matching takes a pattern, so the id is anchored to keep it from finding longer ids that
    /// contain it. Single throws if the level is missing. LevelSearchTests uses this method too.
    /// </summary>
    internal static Level Find(string id) => LevelsCommand.Matching($"^{id}$").Single();

    /// <summary>
    /// LevelCheck gets a way to make games instead of one game, so each game it asks for has the
    /// same changed assets. Without assets it checks the shipped level.
    /// </summary>
    private static Verdict Check(Level level, params (string Key, string? Text)[] assets) =>
        new LevelCheck(() => GameWith(assets), ProofBook.Read()).Of(level);

    /// <summary>
    /// Reads the shipped text in a short-lived game of its own. Assert.Matches guards the tests: a
    /// pattern that no longer fits would leave the asset sound without a word. Regex.Replace
    /// changes every match, so a pattern has to be narrow enough for its asset.
    /// </summary>
    private static (string Key, string? Text) Edit(string key, string pattern, string replacement)
    {
        using var game = new HeadlessGame();
        var text = AssetStore.Get<TextAsset>(key).Text;
        Assert.Matches(pattern, text);
        return (key, Regex.Replace(text, pattern, replacement));
    }

    /// <summary>
    /// The caller owns the game and disposes of it. The stage is built here, so it already stands
    /// on the changed assets.
    /// </summary>
    private static HeadlessGame GameWith(params (string Key, string? Text)[] assets)
    {
        var game = DataGame.With(assets);
        game.BuildStage();
        return game;
    }
}

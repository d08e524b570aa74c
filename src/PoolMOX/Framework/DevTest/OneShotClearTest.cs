/*
 * Boots the services, starts a single battle and then lays a plate with the shot's numbers and a
 * replay button over it. BuildScene puts the helper on the same object as this component. Start
 * runs as a flow from OnCreate, while OnFrame copies the helper's recordData into the read-out.
 */
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.Presentation;
using PoolMOX.Game.UI;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Framework.DevTest;

/// <summary>
/// A development scene that plays a boss map, by default the first, under a <see cref="OneShotClearHelper"/>. It shows the
/// captured shot, and its button tries the level's record out.
/// </summary>
public sealed class OneShotClearTest(string? mapText) : Component
{
    public OneShotClearHelper helper = null!;
    public Label? readOut;
    public Button? tryButton;

    public static void BuildScene(string? mapText)
    {
        GameStage.Build();
        var top = new SceneObject(nameof(OneShotClearTest));
        top.Add(new OneShotClearTest(mapText) { helper = top.Add<OneShotClearHelper>() });
    }

    protected override void OnCreate() => Run(Start());

    protected override void OnFrame()
    {
        var (dir, spin, power) = (helper.recordData.shotDir, helper.recordData.shotSpin, helper.recordData.power);
        // Frames pass before Start has made the read-out; until then it is null, and the text is
        // not even formatted. The invariant culture keeps a point as the decimal sign on every
        // machine.
        readOut?.Text = FormattableString.Invariant($"dir {dir.x:F4} {dir.y:F4}  spin {spin.x:F2} {spin.y:F2}  power {power:F3}");
    }

    private static async Flow<MapInfo> FirstBossMap()
    {
        var row = LevelRows.BossAt(0) ?? throw new InvalidOperationException("There is no boss level.");
        var map = await MapLoader.LoadMapInfo(row.LevelId);
        // Copies the loaded map with the identity of its level row and the boss type, so that the
        // battle starts as that level's boss battle.
        return map with { name = row.LevelId, index = row.OrderId, LeagueIndex = 1, type = BattleType.Boss };
    }

    private async Flow Start()
    {
        await GameTest.Boot(Object);
        // A given map is played as parsed, without the values that FirstBossMap sets.
        await BattleFactory.CreateBattle(mapText is null ? await FirstBossMap() : MapLoader.ParseFromJsonString(mapText));
        // Made last, so that the button cannot be pressed before there is a battle to replay the
        // record in.
        GameTest.ShowControls(Plate(640, 60).At(Anchor.Bottom, 0, 180).With(
            readOut = Text("", Theme.Caption with { Size = 22 }).Within(550).At(-26, 0),
            tryButton = RoundButton("glyph_play", helper.PlayRecordData, Theme.Go, 56).At(Anchor.Right, -30, 2)));
    }
}

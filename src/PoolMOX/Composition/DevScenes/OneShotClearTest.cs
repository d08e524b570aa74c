using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.Presentation;
using PoolMOX.Game.UI;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Composition;

/// <summary>
/// A development scene that plays a boss map, by default the first, under a <see cref="OneShotClearHelper"/>. It shows the
/// captured shot, and its button tries the level's record out.
/// </summary>
public sealed class OneShotClearTest(string? mapText) : Component
{
    public OneShotClearHelper helper = null!;
    public Button? tryButton;

    public static void BuildScene(string? mapText)
    {
        if (!GameTest.CanPlay(mapText))
            return;
        GameStage.Build();
        var top = new SceneObject(nameof(OneShotClearTest));
        top.Add(new OneShotClearTest(mapText) { helper = top.Add<OneShotClearHelper>() });
    }

    protected override void OnCreate() => Run(Start());

    private static async Flow<MapInfo> FirstBossMap()
    {
        var row = LevelRows.BossAt(0) ?? throw new InvalidOperationException("There is no boss level.");
        var map = await MapLoader.LoadMapInfo(row.LevelId);
        return map with { name = row.LevelId, index = row.OrderId, LeagueIndex = 1, type = BattleType.Boss };
    }

    private async Flow Start()
    {
        await GameTest.Boot(Object);
        await BattleFactory.CreateBattle(mapText is null ? await FirstBossMap() : MapLoader.ParseFromJsonString(mapText));
        tryButton = RoundButton("glyph_play", helper.PlayRecordData, Theme.Go, 56).At(Anchor.Right, -30, 2);
        ShotReadOut.Show(helper).With(tryButton);
    }
}

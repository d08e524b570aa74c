using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.UI.Battle;
using PoolMOX.Tools;

namespace PoolMOX.Tests.Game.UI.Battle;

/// <summary>A small level to try the battle's screens on, and what a player can see of them.</summary>
internal static class OnHud
{
    public const int Fee = 100;

    /// <summary>Ball 1 lies straight between the cue ball and the right side pocket, and ball 2 out of the way.</summary>
    public static MapInfo Level => HeadlessGame.MapOf((0, 0, 0), (1, 4, 0), (2, -3, 9)) with
    {
        name = "hud",
        index = 12,
        LeagueIndex = 1,
        hp = 5,
        fee = Fee,
        autoAimCueCount = 99,
    };

    public static MapInfo WithCondition(this MapInfo map) =>
        map with { StarCondition = [new() { type = (int)BattleConditionType.POCKET_ALL_BALL }] };

    /// <summary>A battle with its controls in place, for a player with that many coins who has seen the undo's guides.</summary>
    public static HeadlessGame Start(MapInfo? map = null, int coins = 1000, Action? prepare = null)
    {
        var game = HeadlessGame.WithStage();
        DataBase.Item.DecreaseCoin(Coins);
        DataBase.Item.IncreaseCoin(coins);
        DataBase.User.RollBackGuideTimes = 2;
        prepare?.Invoke();
        game.StartBattle(map ?? Level);
        game.WaitForControls();
        return game;
    }

    public static void MissByHand(this HeadlessGame game) => game.ShootByHand(-Vector2.UnitY, 0.06f);

    public static void PotByHand(this HeadlessGame game) => game.ShootByHand(Vector2.UnitX, 0.2f, new(0, -0.6f));

    public static PauseView Pause(this HeadlessGame game)
    {
        game.Tap(game.Hud.pauseButton);
        return game.WaitForView<PauseView>();
    }

    public static void TapAndSettle(this HeadlessGame game, ISceneNode button)
    {
        game.Tap(button);
        game.WaitForRound();
        game.WaitForControls();
    }

    public static bool Shows(this HeadlessGame game, ISceneNode node) =>
        node.Object.ActiveInScene && new Rect(default, Screen.Size).Contains(game.ScreenPositionOf(node));

    public static List<string> ReportedButtons(this HeadlessGame game) =>
        [.. game.Events("ryx_button_click").Select(click => $"{click["buttonName"]}")];
}

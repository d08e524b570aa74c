/*
 * Checks how the scripted player copes in a headless game when its coins are gone or input is
 * blocked.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;
using PoolMOX.Game.Presentation;
using PoolMOX.Tools;
using PoolMOX.Tools.Players;

namespace PoolMOX.Tests.WholeGame;

public class ScriptedPlayerTests
{
    [Fact]
    public void A_player_without_a_coin_gets_back_into_a_level()
    {
        using var game = HeadlessGame.AtHome(level: 3);
        using var player = new ScriptedPlayer(game, seed: 1);
        DataBase.Item.DecreaseCoin(DataBase.Item.GetCoinCount());

        // The balance is zero here, so this single call must also get through GetGoldView, tallied
        // by name.
        player.PlayAStroke();

        Assert.Equal(1, player.Tally[nameof(ViewId.GetGoldView)]);
    }

    [Fact]
    public void A_game_that_takes_no_input_is_found_out()
    {
        using var game = HeadlessGame.AtHome();
        using var player = new ScriptedPlayer(game, seed: 1);
        CameraManager.Instance.BlockInput(true);

        // Input stays blocked, so the call has to end by throwing.
        Assert.Throws<StuckException>(player.PlayAStroke);
    }
}

/*
 * Stages the tutorial before and after the player has aimed. The side of the controls is set
 * before EnterTutorial, so the panel opens with it.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;

namespace PoolMOX.Tools.Screens;

/// <summary>The gallery's tutorial, at each of its steps.</summary>
public static class TutorialScreens
{
    private const string Panel = nameof(ViewId.GuideBattlePanel);

    public static IEnumerable<ScreenShot> All =>
    [
        Shot(Panel, hasAimed: false),
        Shot($"{Panel}-Power", hasAimed: true),
        Shot($"{Panel}-PowerLeft", hasAimed: true, left: true),
    ];

    private static ScreenShot Shot(string name, bool hasAimed, bool left = false) => new(name, options =>
    {
        var game = HeadlessGame.WithStage(options);
        DataBase.System.IsOperateAreaInLeft = left;
        game.EnterTutorial();
        if (hasAimed)
            game.TapTable(game.Ball(1).Object.Position.XY());
        // Tapping ball 1 moves the tutorial on to its power step, which is given 1.1 seconds to
        // appear; the first step needs only 0.15.
        game.StepSeconds(hasAimed ? 1.1 : 0.15);
        return game;
    });
}

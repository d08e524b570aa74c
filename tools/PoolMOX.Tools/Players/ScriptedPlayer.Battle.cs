using PoolMOX.Game.Battle;
using PoolMOX.Game.Physics;
using PoolMOX.Game.UI.Battle;
using PoolMOX.Tools.Levels;

namespace PoolMOX.Tools.Players;

// A round, one gesture at a time: ball in hand, the call, then spin, aim and slider.
public sealed partial class ScriptedPlayer
{
    private const float CarelessDegrees = 8, CarelessPower = 1.5f;

    private readonly StrokePlanner planner = new(seed);
    private (Vector2 CueBall, Stroke Stroke)? plan;
    private bool hasPlacedBall;

    /// <summary>The share of strokes that are played badly, so that fouls, ball in hand and lost battles are met too.</summary>
    public double Carelessness { get; set; } = 0.15;

    /// <summary>How many strokes the game has taken from this player.</summary>
    public int Strokes { get; private set; }

    private void PlayRound(BattlePanel hud)
    {
        if (GuideMaskComponent.Instance.IsUp)
        {
            TapFirst(hud.rollbackButton);
            return;
        }
        if (BattleFactory.currentBattle is not BattleNormalBase { HasOpened: true, _isIntracable: true } || !game.IsInputFree)
            return;

        if (game.Cue.moveAble && !(hasPlacedBall && game.TableScene.WhiteBall.IsPositionValid))
            PlaceCueBall();
        else if (game.TableScene.table.isCallPocketing)
            CallPocket();
        else if (IsReady(hud.powerSlider))
            Strike(hud);
    }

    private void PlayLuckyShotOrLeave(LuckyShotBattlePanel panel)
    {
        if (IsReady(panel.powerSlider))
            game.PullSlider(random.NextSingle());
        else
            TapFirst(panel.pauseButton);
    }

    private bool IsReady(PowerSlider slider) => slider._intracable && game.CanTap(slider);

    private void PlaceCueBall()
    {
        var cueBall = game.TableScene.WhiteBallPos.XY();
        var place = (hasPlacedBall ? null : planner.PlaceInHand(game)) ?? Vector2.UnitX.Rotated(360 * random.NextSingle()) * 2;
        game.Drag(game.ScreenPositionOf(cueBall), game.ScreenPositionOf(place));
        hasPlacedBall = true;
        Count("ball in hand");
    }

    private void CallPocket()
    {
        if (TapFirst(game.TableScene.table.pockets[Intended().Call ?? 0]))
            Count("called pocket");
    }

    private void Strike(BattlePanel hud)
    {
        if (game.Cue.currentShotInfo.Spin.Length() > OneShotClearSystem.FIX_SPIN && game.CanTap(hud.spinButton))
        {
            game.Tap(hud.spinButton);
            return;
        }
        var battle = game.Battle;
        var stroke = Intended();
        if (random.NextDouble() < Carelessness)
            stroke = stroke.Off(CarelessDegrees * (2 * random.NextSingle() - 1), CarelessPower * random.NextSingle());
        game.TapToAim(stroke.Direction);
        game.PullSlider(stroke.Power);
        if (battle._isIntracable)
            return;
        Strokes++;
        (plan, hasPlacedBall) = (null, false);
    }

    /// <summary>On a boss, the stroke that the offer has shown. A plan stands while the cue ball does.</summary>
    private Stroke Intended()
    {
        var shown = game.Battle.oneShotClearSystem;
        if (shown.CheckCanOneShotClear())
            return Stroke.Along(shown.GetRecordDir(), shown.GetRecordPower());
        var cueBall = game.TableScene.WhiteBallPos.XY();
        if (plan?.CueBall != cueBall)
            plan = (cueBall, planner.Plan(game));
        return plan!.Value.Stroke;
    }
}

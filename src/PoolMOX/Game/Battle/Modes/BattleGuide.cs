using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;
using PoolMOX.Game.Presentation;
using PoolMOX.Game.UI.Battle;

namespace PoolMOX.Game.Battle;

/// <summary>The tutorial: it shows how to aim, locks the aim once it is right, and is won by potting ball 1.</summary>
public sealed class BattleGuide : BattleLogicBase
{
    private const int TargetBallId = 1;
    private const int step = 40;
    private const float SweepSeconds = 1;
    private const float endX = -150;
    private const float StraightUp = MathF.PI / 2;

    /// <summary>The aim is right while its contact lies between these x; the tutorial's map is laid out for them.</summary>
    private const double LeastContactX = -4.83, MostContactX = -4.7;

    private static readonly float PottingAngle = MathF.Atan2(11.05f, -4);

    private GuideProcessor _panel = null!;
    private float angle, startAngle, startX;

    private CueController Cue => physicScene.cueController;

    public override async Flow OnBattleStart()
    {
        await UIController.Open(ViewId.GuideBattlePanel, new GuideBattlePanelModel { battle = this });
        CameraManager.Instance.BlockInput(false);
    }

    public override void OnNextShoot(ShootResult? shootResult)
    {
        base.OnNextShoot(shootResult);
        if (shootResult?.PocketBall.Exists(ball => ball.ballId == TargetBallId) == true)
        {
            OnBattleFinish();
            EventBus.Dispatch(EventBusConstant.BattleNormalWin);
            return;
        }

        if (currentShootId == 1)
            currentMapInfo.defaultShot.Dir = Vector3.UnitY;
        if (physicScene.WhiteBall.state == BallState.IntoHole)
            physicScene.UpdateWhiteBallPos(FreeSpot());
        Cue.SetAimAble(true);
        // The cue changes its shot in place: it gets a copy of the map's, and later rounds keep the aim last played.
        Cue.StartAim(currentShootId == 1 ? currentMapInfo.defaultShot.Copy() : Cue.currentShotInfo);
    }

    public override void OnPhysicPocketBall(BallBase ball, Pocket? pocket) { }

    public override bool IsTargetBallValid(BallBase ball) => true;

    /// <summary>Swings cue and finger to and fro until the processor stops its flows.</summary>
    public void StartGuideAnim(GuideProcessor panel)
    {
        (_panel, startX) = (panel, panel.GetFingerX());
        panel.Run(DoGuideAnimTo(SweepSeconds));
        panel.ShowOrHideFinger(true);
    }

    /// <summary>Locks the aim and moves on to the power, if the aim is right.</summary>
    public void StartCheckCueHit()
    {
        var aim =
            ShotPredictSystem.GetSimplePredictInfo(physicScene._physicsScene, physicScene.WhiteBallPos, Cue.currentShotInfo);
        if (aim.bodyType != BodyTypeEnum.Ball || (double)aim.hitInfo.Point.X is not (>= LeastContactX and <= MostContactX))
            return;
        _panel.startCheck = Cue.intracable = false;
        _panel.ShowPowerSliderAnim();
    }

    private async Flow DoGuideAnimTo(float time)
    {
        (startAngle, angle) = (StraightUp, PottingAngle);
        await _panel.Run(Sweep(time, startX, endX));
        _ = _panel.Run(DoGuideAnimBack(SweepSeconds));
    }

    private async Flow DoGuideAnimBack(float time)
    {
        (startAngle, angle) = (StraightUp + MathF.IEEERemainder(Cue.currentShotAngle - StraightUp, MathF.Tau), StraightUp);
        await _panel.Run(Sweep(time, endX, startX));
        _ = _panel.Run(DoGuideAnimTo(SweepSeconds));
    }

    private async Flow Sweep(float time, float fromX, float toX)
    {
        var startTime = Clock.Time;
        for (var i = 0; i < step; i++)
        {
            var share = (float)i / step;
            var (sin, cos) = MathF.SinCos(Scalar.Lerp(startAngle, angle, share));
            Cue.currentShotInfo.Dir = new(cos, sin, 0);
            Cue.UpdateShotInfo(UITouchState.None);
            _panel.ShowFingerAnim(Scalar.Lerp(fromX, toX, share));

            // Counted from the start, since a step is no whole number of frames.
            await Wait.Seconds(startTime + time * (i + 1) / step - Clock.Time);
        }
    }

    /// <summary>The middle of the table, or the nearest place below it that no ball is in the way of.</summary>
    private Vector3 FreeSpot()
    {
        const float clearance = 3 * PhysicConfig.BALL_RADIU;
        var spot = Vector3.Zero;
        while (physicScene.liveBalls.Exists(ball => Vector3.Distance(ball.Object.Position, spot) < clearance))
            spot.Y -= clearance;
        return spot;
    }
}

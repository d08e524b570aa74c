using PoolMOX.Game.Data;
using PoolMOX.Game.Presentation;

namespace PoolMOX.Game.Physics;

/// <summary>The cue: it holds the coming shot, changes it as the player's touches and controls say, and shows it.</summary>
public sealed partial class CueController : Component
{
    private const float SideShiftPerSpin = 0.3f, PullPerPower = 7, FollowThrough = 1, ReturnTime = 0.15f;

    /// <summary>The aim turns this much more slowly while its line ends on a ball.</summary>
    private const float FineAimFactor = 0.2f;

    private const float WheelFactor = 2.5f, EditorWheelDistance = 5;

    /// <summary>Stands on the cue ball, turned so that its +y points away from the shot.</summary>
    public SceneObject cueHolder = null!;

    /// <summary>The cue in its holder: x follows the side spin, and y is the distance behind the ball.</summary>
    public SceneObject currentCue = null!;

    /// <summary>The shot being prepared. It is the caller's own object, and the cue changes it in place.</summary>
    public ShotInfo currentShotInfo = new(Vector3.UnitY, Vector2.Zero, 1);

    public Vector2 mainBallScreenPos;

    /// <summary>The aim, in radians anticlockwise from +x.</summary>
    public float currentShotAngle;

    public float cueInitPos = 9.25f;
    public readonly BattleCueListener listener = new();

    /// <summary>Whether touches on the table are handled at all.</summary>
    public bool intracable;

    private BallBase _whiteBall = null!;
    private PoolGamePhysicScene _poolScene = null!;
    private Tween? strokeReturn;

    /// <summary>Whether the cue ball is in hand.</summary>
    public bool moveAble { get; set; }

    public bool aimAble { get; set; }

    /// <summary>The direction of an aim that is given in radians.</summary>
    public static Vector3 DirectionOf(float angle) => Vector3.Normalize(new(MathF.Cos(angle), MathF.Sin(angle), 0));

    public void Initialize(PoolGamePhysicScene poolScene)
    {
        (_poolScene, _whiteBall) = (poolScene, poolScene.WhiteBall);
        HideCue(false);
        HideHand(false);
        HideBigBall(false);
        EventBus.Subscribe<UITouchState, float>(EventBusConstant.UIBattlePowerChange, OnPowerChange);
        EventBus.Subscribe<float>(EventBusConstant.UIBattleDegreeChange, onDegreeChange);
        EventBus.Subscribe<Vector2>(EventBusConstant.UIBattleSpinChange, OnUISpinChange);
        var touches = poolScene.table.clickUI;
        touches.onClickDown += OnPointerDown;
        touches.onDrag += OnDrag;
        touches.onClickUp += OnPointerUp;
    }

    public void StartAim(ShotInfo shotInfo)
    {
        _whiteBall.body.Layer = BodyLayer.BallPredict;
        UpdateCuePosition();
        SetShotInfo(shotInfo);
        UpdateShotInfo(UITouchState.None);
    }

    public void SetShotInfo(ShotInfo shotInfo) => currentShotInfo = shotInfo;

    public void SetIntracable(bool value) => intracable = value;

    public void SetMoveAble(bool value)
    {
        moveAble = value;
        SetHand(value, animation: true);
    }

    public void SetAimAble(bool value)
    {
        aimAble = value;
        if (value)
            ShowCue(true);
        else
            HideCue(true);
        EventBus.Dispatch(EventBusConstant.UIBattleAimAbleChange, value);
        UpdateShotInfo(UITouchState.None);
    }

    public void UpdateCuePosition()
    {
        var ball = _poolScene.WhiteBallPos;
        mainBallScreenPos = CameraManager.main.WorldToScreen(ball);
        cueHolder.LocalPosition = ball;
        invalidTip.SetActive(moveAble && !_whiteBall.IsPositionValid);
    }

    /// <summary>Shows <see cref="currentShotInfo"/> after a change to it.</summary>
    public void UpdateShotInfo(UITouchState state)
    {
        currentCue.LocalPosition = currentCue.LocalPosition with { X = currentShotInfo.Spin.X * SideShiftPerSpin };
        UpdateShotAngle(MathF.Atan2(currentShotInfo.Dir.Y, currentShotInfo.Dir.X), state);
    }

    /// <summary>Aims at an angle in radians.</summary>
    public void UpdateShotAngle(float angle, UITouchState state)
    {
        currentShotAngle = angle;
        currentShotInfo.Dir = DirectionOf(angle);
        cueHolder.Angle = 90 + angle * Scalar.RadiansToDegrees;
        ShotPredictSystem.UpdatePredictInfo(_poolScene.WhiteBallPos, currentShotInfo, state);
        listener.onCueRotate?.Invoke();
    }

    /// <summary>Turns the aim by some radians, or by a fifth of that while it is on a ball.</summary>
    public void UpdateAimOffset(float offset, UITouchState state)
    {
        var factor = ShotPredictSystem.predicInfo.bodyType == BodyTypeEnum.Ball ? FineAimFactor : 1;
        currentShotInfo.Dir = DirectionOf(currentShotAngle + factor * offset);
        UpdateShotInfo(state);
    }

    /// <summary>Plays the stroke; <paramref name="complete"/> runs as the cue reaches the ball.</summary>
    public void Shot(float animationTime, Action? complete)
    {
        if (moveAble)
            HideHand(true);
        currentCue.MoveLocalYTo(cueInitPos - FollowThrough, animationTime).Eased(Ease.InCubic).OnComplete(() =>
        {
            complete?.Invoke();
            strokeReturn = currentCue.MoveLocalYTo(cueInitPos, ReturnTime).OnComplete(() => HideCue(true));
        });
        listener.onCueShoot?.Invoke();
    }

    protected override void OnDestroy()
    {
        currentCue.KillTweens();
        Tween.Kill(handTip);
        Tween.Kill(handTipBigBall);
        EventBus.Unsubscribe<UITouchState, float>(EventBusConstant.UIBattlePowerChange, OnPowerChange);
        EventBus.Unsubscribe<float>(EventBusConstant.UIBattleDegreeChange, onDegreeChange);
        EventBus.Unsubscribe<Vector2>(EventBusConstant.UIBattleSpinChange, OnUISpinChange);
        if (_poolScene?.table.clickUI is not { } touches)
            return;
        touches.onClickDown -= OnPointerDown;
        touches.onDrag -= OnDrag;
        touches.onClickUp -= OnPointerUp;
    }

    // A shot can be over before the cue is back from its stroke, whose end would then hide the next round's cue.
    private void CutStrokeShort()
    {
        if (strokeReturn is not { IsActive: true })
            return;
        strokeReturn.Kill();
        currentCue.LocalPosition = currentCue.LocalPosition with { Y = cueInitPos };
    }

    // Divided by the distance, a turn of the wheel moves the point of contact about as far on a near target as on a far one.
    private void onDegreeChange(float degreeOffset)
    {
        var distance = GameManager.IsMapEditorSceneActive() ? EditorWheelDistance : ShotPredictSystem.predicInfo.hitDistance;
        if (degreeOffset * WheelFactor / distance is var offset && float.IsFinite(offset))
            UpdateAimOffset(offset, UITouchState.None);
    }

    private void OnUISpinChange(Vector2 spin)
    {
        currentShotInfo.Spin = spin.WithZ();
        UpdateShotInfo(UITouchState.None);
    }

    private void OnPowerChange(UITouchState state, float power)
    {
        if (state == UITouchState.TouchMove)
        {
            currentCue.LocalPosition = currentCue.LocalPosition with { Y = cueInitPos + power * PullPerPower };
            if (power > 0 && moveAble)
                HideHand(true);
            currentShotInfo.power = power;
        }
        else if (state == UITouchState.TouchUp)
        {
            // The slider reports a release only when it was too weak to shoot, or was called off.
            if (moveAble)
                ShowHand(true);
            currentShotInfo.power = 1;
        }
        UpdateShotInfo(UITouchState.None);
    }
}

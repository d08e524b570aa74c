namespace PoolMOX.Game.Physics;

/// <summary>Every number by which the table is stepped and its balls are corrected.</summary>
public record struct PhysicConfigParms
{
    public int version;

    /// <summary>The length of one physics step, in seconds.</summary>
    public float StepTime;

    public int StepPerFrame;

    /// <summary>The step count past which a shot is ended even though balls still move.</summary>
    public int MaxRoundFrame;

    /// <summary>How far off the centre full spin strikes the ball, in radii.</summary>
    public float SpinPower;

    /// <summary>The speed that a shot at full power gives the cue ball.</summary>
    public float MaxPower;

    public float BallDynamicFriction, BallStaticFriction, BallBounce;
    public float BorderDynamicFriction, BorderStaticFriction, BorderBounce;
    public float TableDynamicFriction, TableStaticFriction;

    /// <summary>A ball's drag in each of four bands of speed, the fastest first.</summary>
    public float[] BallDrags;

    /// <summary>A ball's angular drag while it spins fast, and while it spins slowly.</summary>
    public float[] BallAngulaDrags;

    /// <summary>How fast a sliding ball's spin is pulled towards rolling.</summary>
    public float RollFrictionRate;

    /// <summary>The guide lines after a contact are the base length plus their own.</summary>
    public float BallTrackBaseLength, TargetBallTrackLength, WhiteBallTrackLength;

    public readonly SurfaceMaterial BallMaterial =>
        new(BallDynamicFriction, BallStaticFriction, BallBounce, CombineRule.Maximum, CombineRule.Minimum);

    public readonly SurfaceMaterial BorderMaterial =>
        new(BorderDynamicFriction, BorderStaticFriction, BorderBounce, CombineRule.Average, CombineRule.Minimum);

    public readonly SurfaceMaterial ClothMaterial =>
        new(TableDynamicFriction, TableStaticFriction, 0, CombineRule.Maximum, CombineRule.Minimum);
}

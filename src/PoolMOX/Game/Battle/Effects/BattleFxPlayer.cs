/*
 * Turns table events into sounds, pooled pot effects and banners. Initialize stores the battle and
 * binds the handlers if they are not bound yet; Dispose unbinds them. A pot event reaches
 * PlayBurst through PlayPocketFx, and code that shows a pot without such an event calls either of
 * the two directly. Combos and multiple pots go through ShowBanner. Both routes retain an object
 * from the default pool and return it through PutAway, a burst after a fixed time and a banner
 * when its animation trigger fires.
 */
using PoolMOX.Framework.Pool;
using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;
using PoolMOX.Game.Presentation;

namespace PoolMOX.Game.Battle;

/// <summary>Answers what happens on the table with impact sounds, pot effects and banners.</summary>
public static class BattleFxPlayer
{
    public const string Pot = "FX_BallIntoPocket", RewardPot = "FX_BallIntoPocketV2";
    public const string Combo = "FX_Combo", Amazing = "FX_Amazing", Excellent = "FX_Excellent";

    private const int PocketFxMilliseconds = 3000;
    private const int AmazingPots = 2;

    // The speeds that count as a full-strength hit lie this far under the strongest shot's.
    private const float BallSpeedMargin = 20, BorderSpeedMargin = 60;
    /// <summary>
    /// Added to the strength of a border hit, so a touch at almost no speed still plays at 0.2, and
    /// a full-strength hit asks for 1.2.
    /// </summary>
    private const float SoftestBorderVolume = 0.2f;

    /// <summary>The lower bounds of the soft, medium and hard sounds of the cue and the balls.</summary>
    private static readonly float[] ballWithBallRangeDefine = [0, 0.3f, 0.7f];

    private static readonly HostLocal<bool> inited = new();
    private static readonly HostLocal<BattleLogicBase?> currentBattle = new();
    private static readonly HostLocal<EventBinder> Subscriptions = new(() => new());

    /// <summary>
    /// Each call replaces the stored battle, but the handlers are registered only while inited is
    /// false, so a second call does not bind them twice.
    /// </summary>
    public static void Initialize(BattleLogicBase battleLogicBase)
    {
        currentBattle.Value = battleLogicBase;
        if (inited.Value)
            return;
        inited.Value = true;
        var events = Subscriptions.Value;
        events.Register<ShotInfo>(EventBusConstant.BattleShotHit, OnShotHit);
        events.Register<BallBase, BallBase, Vector3>(EventBusConstant.BattleBallCollisionBall, OnBallHitBall);
        events.Register<BallBase, Collider, Vector3>(EventBusConstant.BattleBallCollisionBorder, OnBallHitBorder);
        events.Register<BallBase, Pocket>(EventBusConstant.BattlePocketBall, OnPocketBall);
        events.Register<BallBase>(EventBusConstant.BattlePityTrigger, OnNearMiss);
        events.Register<int>(EventBusConstant.BattleComboChange, OnComboChange);
        events.Register<int>(EventBusConstant.BattleRoundPocketBallChange, OnRoundPocketBallChange);
        events.Bind();
    }

    /// <summary>Stops listening. Effects that are under way finish by themselves.</summary>
    public static void Dispose()
    {
        // Lets the next Initialize bind again. The battle stays stored, so a pot effect played
        // after this still takes its look from it.
        inited.Value = false;
        Subscriptions.Value.UnBind();
    }

    /// <summary>
    /// With no battle stored the comparison is false, and the plain effect is used.
    /// </summary>
    public static Flow PlayPocketFx(BallBase ball, Pocket pocket) => PlayBurst(
        currentBattle.Value?.currentMapInfo.type == BattleType.Reward ? RewardPot : Pot,
        pocket.Object.Position,
        ResourceManager.ScriptConfig.BallColors[ball.ballId]);

    /// <summary>The sound of a pot, and a pot effect at a place on the table. It ends with the effect back in its pool.</summary>
    public static async Flow PlayBurst(string name, Vector3 position, Color color)
    {
        AudioManager.PlayAudio(ResourceManager.Audio_Battle_Pocket);
        var fx = await PoolManager.Default.Retain(name);
        fx.Position = position;
        fx.Active = true;
        fx.Get<PocketEffect>()?.PlayFxWithColor(color);
        await Wait.Milliseconds(PocketFxMilliseconds);
        PutAway(name, fx);
    }

    private static void OnShotHit(ShotInfo shot) =>
        AudioManager.PlayNormalizedAudios(ResourceManager.Audio_Cue_With_Ball, ballWithBallRangeDefine, shot.power);

    private static void OnBallHitBall(BallBase ball, BallBase other, Vector3 relativeVelocity) =>
        AudioManager.PlayNormalizedAudios(
            ResourceManager.Audio_Ball_With_Ball, ballWithBallRangeDefine, Strength(relativeVelocity, BallSpeedMargin));

    private static void OnBallHitBorder(BallBase ball, Collider border, Vector3 relativeVelocity) => AudioManager.PlayAudio(
        ResourceManager.Audio_Ball_With_Border, Strength(relativeVelocity, BorderSpeedMargin) + SoftestBorderVolume);

    /// <summary>
    /// The result is not capped: speeds above MaxPower less the margin give more than 1. If
    /// MaxPower were 120, balls meeting at 70 would give 70 / (120 - 20) = 0.7, where the hard
    /// sound begins. MaxPower has to be greater than the margin.
    /// </summary>
    private static float Strength(Vector3 velocity, float margin) => velocity.Length() / (PhysicConfig.current.MaxPower - margin);

    private static void OnPocketBall(BallBase ball, Pocket pocket) => PlayPocketFx(ball, pocket).Forget();

    private static void OnNearMiss(BallBase ball) => AudioManager.PlayAudio(ResourceManager.Audio_Battle_pity);

    private static void OnComboChange(int count) =>
        ShowBanner(Combo, banner => banner.Get<ComboEffect>()?.PlayComboFx(count)).Forget();

    /// <summary>
    /// Two pots in a shot show Amazing, three or more Excellent. The counters send this event again
    /// for each further pot, so a shot that pots three shows first one banner and then the other.
    /// </summary>
    private static void OnRoundPocketBallChange(int count)
    {
        if (count < AmazingPots)
            return;
        var (name, sound) = count == AmazingPots
            ? (Amazing, ResourceManager.Audio_Battle_Amazing)
            : (Excellent, ResourceManager.Audio_Battle_Excellent);
        ShowBanner(name, _ => AudioManager.PlayAudio(sound)).Forget();
    }

    private static async Flow ShowBanner(string name, Action<SceneObject> play)
    {
        var banner = await PoolManager.Default.Retain(name);
        banner.SetParent(UIRoot.Instance.panelLayer);
        banner.Active = true;
        play(banner);
        if (banner.Get<AnimationTrigger>() is not { } trigger)
            return;
        // The handler takes itself off when it runs, because the pool can hand out the same banner
        // again, and a handler left on it would put it away twice.
        trigger.action += OnEnd;

        void OnEnd()
        {
            trigger.action -= OnEnd;
            PutAway(name, banner);
        }
    }

    /// <summary>
    /// The name has to be the one the object was retained under, since it tells the pool where the
    /// object belongs.
    /// </summary>
    private static void PutAway(string name, SceneObject fx)
    {
        fx.Active = false;
        PoolManager.Default.Release(name, fx);
    }
}

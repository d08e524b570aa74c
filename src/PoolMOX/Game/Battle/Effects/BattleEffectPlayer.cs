using PoolMOX.Game.Physics;

namespace PoolMOX.Game.Battle;

/// <summary>Drops the ball that it sits on into a pocket, for show: the battle is not told of a pot.</summary>
public sealed class BattleEffectPlayer : Component
{
    public BattleLogicBase? battle;
    public PoolGamePhysicScene? physicScene;

    public void Initiliaze(BattleLogicBase battle) => (this.battle, physicScene) = (battle, battle.physicScene);

    public void BallToPocket(BallBase ball, Pocket pocket) => Run(Drop(ball, pocket));

    private async Flow Drop(BallBase ball, Pocket pocket)
    {
        ball.sphereCollider.Tangible = false;
        var drop = new PocketDrop(ball.body, pocket);
        while (!drop.PullIn())
            await Wait.EndOfFrame();
        await Wait.EndOfFrame();

        BattleFxPlayer.PlayPocketFx(ball, pocket).Forget();
        (ball.body.Velocity, ball.body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
        ball.body.Kinematic = true;
        await Run(drop.RollAway());
        Object.Active = false;
    }
}

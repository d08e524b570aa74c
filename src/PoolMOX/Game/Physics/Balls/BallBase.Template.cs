namespace PoolMOX.Game.Physics;

public partial class BallBase
{
    /// <summary>A ball's body and its look. The table scene adds the <see cref="BallBase"/>.</summary>
    public static SceneObject Template(int id)
    {
        var ball = new SceneObject(TableTemplates.BallKey(id)) { Tag = BodyTypeTag.Ball };
        ball.AddCollider(NewBody());
        TableLook.AddBall(ball, id);
        return ball;
    }
}

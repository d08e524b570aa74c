using System.Numerics;
using PoolMOX.Engine.Hosting;
using PoolMOX.Engine.Physics;
using PoolMOX.Engine.Scenes;

namespace PoolMOX.Engine.Tests.Physics;

/// <summary>Points in flat shapes.</summary>
public class HitShapeTests
{
    [Theory]
    [InlineData(10, 3.9f, true, false), InlineData(11.9f, 0, false, true), InlineData(10.9f, 1.9f, true, false)]
    [InlineData(10, 4.1f, false, false), InlineData(10, 0, true, true)]
    public void Shapes_move_turn_and_scale_with_their_object(float x, float y, bool inBox, bool inCircle)
    {
        using var host = new HeadlessHost();
        var node = new SceneObject { Position = new Vector3(10, 0, 5), Angle = 90, LocalScale = new Vector3(2) };

        Assert.Equal(inBox, node.Add(new HitBox { Size = new Vector2(4, 1) }).Contains(new Vector2(x, y)));
        Assert.Equal(inCircle, node.Add(new HitCircle { Radius = 1 }).Contains(new Vector2(x, y)));
    }

    [Theory]
    [InlineData(1, 4, true), InlineData(4, 7, false), InlineData(4, 2, false), InlineData(1, 3, true), InlineData(-1, 4, false)]
    public void A_polygon_leaves_out_its_notch_and_its_hole(float x, float y, bool inside)
    {
        using var host = new HeadlessHost();
        Vector2[] notched = [new(0, 0), new(8, 0), new(8, 8), new(4, 4), new(0, 8)];
        Vector2[] hole = [new(3, 1), new(5, 1), new(4, 3)];

        Assert.Equal(inside, new SceneObject().Add(new HitPolygon { Paths = [notched, hole] }).Contains(new Vector2(x, y)));
    }
}

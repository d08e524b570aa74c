namespace PoolMOX.Tests.Game.Physics;

/// <summary>Comparisons and layouts that the table's tests share.</summary>
internal static class OnTable
{
    public static void AssertNear(Vector2 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual.XY()) <= tolerance, $"Expected {expected}, but it was {actual}.");

    /// <summary>Balls 0 to count - 1 at random places, well clear of each other, the cushions and the pockets.</summary>
    public static List<(int Id, float X, float Y)> OpenLayout(Random random, int count)
    {
        var balls = new List<(int Id, float X, float Y)>();
        while (balls.Count < count)
        {
            var place = new Vector2(random.NextSingle() * 10 - 5, random.NextSingle() * 23 - 11.5f);
            if (balls.All(ball => Vector2.Distance(place, new(ball.X, ball.Y)) > 1.6f))
                balls.Add((balls.Count, place.X, place.Y));
        }
        return balls;
    }
}

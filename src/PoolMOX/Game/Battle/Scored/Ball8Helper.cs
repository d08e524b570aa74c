using PoolMOX.Game.Data;

namespace PoolMOX.Game.Battle;

/// <summary>The groups and the rack of 8-ball.</summary>
public static class Ball8Helper
{
    private const int RackRows = 5;
    private const float ApexX = 8;
    private const float RowSpacing = 0.8660254f;

    /// <summary>The ball numbers of each group. Until one is chosen, all fifteen count.</summary>
    public static readonly IReadOnlyDictionary<BallEnum, int[]> DictBallEnum = new Dictionary<BallEnum, int[]>
    {
        [BallEnum.None] = [.. Enumerable.Range(1, 15)],
        [BallEnum.Solid] = [.. Enumerable.Range(1, 7)],
        [BallEnum.Stripe] = [.. Enumerable.Range(9, 7)],
    };

    public static readonly IReadOnlyList<int> Ball8Balls = [.. Enumerable.Range(0, 16)];

    /// <summary>The cue ball's spot, and then the triangle, row by row from its apex.</summary>
    public static readonly IReadOnlyList<Vector3> Ball8StandPosList =
    [
        new(-ApexX, 0, 0),
        .. from row in Enumerable.Range(0, RackRows)
           from place in Enumerable.Range(0, row + 1)
           select new Vector3(ApexX + row * RowSpacing, place - row / 2f, 0),
    ];

    public static bool BallContains(BallEnum ballEnum, int id) => DictBallEnum[ballEnum].Contains(id);
}

/*
 * Tests the random helpers by drawing from them many times and checking which values turn up and
 * how often. Each test passes a draw to Sample, which returns 10,000 results to be compared as a
 * set or counted against a tolerance. The host is created for each test case and disposed after
 * it. Empty and null inputs need no sampling and are checked directly.
 */
using PoolMOX.Framework.Utilities;

namespace PoolMOX.Tests.Framework.Utilities;

public sealed class RandomTests : IDisposable
{
    private const int Draws = 10_000;

    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Draws_reach_both_ends_and_nothing_beyond()
    {
        Assert.Equal([1, 2, 3], Sample(() => RandomUtil.GenerateInt(1, 3)).Distinct().Order());
        Assert.Equal([4, 5], Sample(() => RandomUtils.RandomElement([4, 5])).Distinct().Order());
        // An argument of 100 still misses about one draw in a hundred, hence 60 to 140 misses in
        // 10,000.
        Assert.InRange(Sample(() => RandomUtil.RandomByProbability(100)).Count(hit => !hit), 60, 140);
        Assert.DoesNotContain(true, Sample(() => RandomUtil.RandomByProbability(0)));

        var area = new Rect(-3, 10, 2, 1);
        Assert.All(Sample(() => RandomUtil.RandomPointInRectV3(area)), point => Assert.True(area.Contains(point.XY())));
    }

    [Fact]
    public void Weighted_picks_follow_their_weights()
    {
        // Index 0 holds 3 of the 4 parts, so about 7,500 picks; index 1 has no weight and must not
        // turn up.
        int[] weights = [3, 0, 1];
        foreach (var pick in new Func<int[], int>[] { RandomUtil.RandomIndexByWeight, RandomUtil.RandomIndexByProbability })
        {
            var picks = Sample(() => pick(weights));
            Assert.InRange(picks.Count(index => index == 0), 0.73 * Draws, 0.77 * Draws);
            Assert.Equal([0, 2], picks.Distinct().Order());
        }
    }

    [Fact]
    public void With_nothing_to_pick_each_helper_has_its_own_answer()
    {
        // The answers differ by helper, so callers can't share one check: no usable weight gives
        // -1, but an empty probability list gives 0.
        Assert.Equal((-1, -1), (RandomUtil.RandomIndexByWeight([]), RandomUtil.RandomIndexByWeight([0, 0])));
        Assert.Equal((-1, 0), (RandomUtil.GenerateInt(null), RandomUtil.GenerateInt([0, 0])));
        Assert.Equal((0, null), (RandomUtil.RandomIndexByProbability([]), RandomUtils.RandomElement<string>(null)));
    }

    [Fact]
    public void A_shuffle_reaches_every_order() =>
        Assert.Equal(["123", "132", "213", "231", "312", "321"],
            Sample(() => string.Concat(RandomUtils.RandomSort([1, 2, 3]))).Distinct().Order());

    private static T[] Sample<T>(Func<T> draw) => [.. Enumerable.Range(0, Draws).Select(_ => draw())];
}

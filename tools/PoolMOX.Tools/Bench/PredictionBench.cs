using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;

namespace PoolMOX.Tools.Bench;

/// <summary>Times the whole-shot prediction of a full-power break, which runs again at every turn of the cue.</summary>
public static class PredictionBench
{
    private const double ThirdOfAFrameMs = 1000 * Host.FrameSeconds / 3;

    public static IEnumerable<Figure> Measure()
    {
        foreach (var type in new[] { BattleType.Normal, BattleType.Reward })
        {
            using var game = HeadlessGame.AtTable(HeadlessGame.BreakMap() with { type = type });
            ShotPredictSystem.SetPredictMode(PredictMode.RealSimulate);
            var time = Timing.Median(() => new Vector2(Dice.Range(-0.8f, 0.2f), 13), aim => game.Aim(aim));
            yield return Figure.AtMost($"16-ball break, {type} level", time.TotalMilliseconds, ThirdOfAFrameMs, "ms");
        }
    }
}

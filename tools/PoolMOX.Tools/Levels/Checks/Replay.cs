using PoolMOX.Game.Battle;

namespace PoolMOX.Tools.Levels;

/// <summary>How a run of strokes went in a real battle.</summary>
/// <param name="IsWon">The last stroke won the level, and no table item had helped.</param>
/// <param name="HpLost">The lives that it cost.</param>
/// <param name="Stars">The places in the row of the conditions that it met.</param>
public sealed record Replay(bool IsWon, int HpLost, IReadOnlyList<int> Stars)
{
    public static Replay Of(Level level, IEnumerable<Stroke> run, Func<HeadlessGame> newGame)
    {
        using var game = newGame();
        game.StartBattle(level.Load(game));
        var battle = game.Battle;
        var hpLost = 0;
        foreach (var stroke in run.TakeWhile(_ => !battle.IsWon && !battle.IsLost))
        {
            var result = game.Play(stroke);
            hpLost -= battle.CaculateHpCost(result, battle.filterData.foulState);
        }

        var isWon = battle.IsWon && WasUnaided(battle);
        return new(isWon, hpLost, isWon ? battle.conditionSystem.GetFinishedIdList() : []);
    }

    private static bool WasUnaided(BattleNormalBase battle) => battle is { hpByDynamicReward: 0, propBallCount: 0 };
}

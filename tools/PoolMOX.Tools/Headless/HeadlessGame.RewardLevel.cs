using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;

namespace PoolMOX.Tools;

public sealed partial class HeadlessGame
{
    /// <summary>The running battle of a reward level.</summary>
    public BattleRewardGold RewardBattle => (BattleRewardGold)AnyBattle;

    /// <summary>Makes a map the reward level beside level 15, with those limits.</summary>
    public static MapInfo AsRewardLevel(MapInfo map, int? shots = null, int? seconds = null, int ballCoins = 5) => map with
    {
        index = 15,
        LeagueIndex = 1,
        type = BattleType.Reward,
        battleMode = BattleMode.EndLess,
        shootLimitEnabled = shots is not null,
        shootLimit = shots ?? 0,
        timeLimitEnabled = seconds is not null,
        timeLimit = seconds ?? 0,
        ballCoins = ballCoins,
    };

    /// <summary>A new game in the battle of a reward level, at the moment its countdown starts.</summary>
    public static HeadlessGame InRewardBattle(MapInfo map, HostOptions? options = null)
    {
        var game = InBattle(map, options);
        game.WaitForRound();
        return game;
    }
}

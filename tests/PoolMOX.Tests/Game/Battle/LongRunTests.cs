/*
 * Plays 3000 random moves in one headless game and compares it with a ledger kept by the test.
 * Move picks an action that the state of the battle allows, and the action updates the ledger: a
 * stack of round starts with their coins, and the running coin total. A shot pushes an entry, an
 * undone shot pops one, and the entry then on top must equal the game again. The balls are
 * recounted after each move, the coins when a shot is undone or a battle is left.
 */
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;
using PoolMOX.Tools;
using static PoolMOX.Tests.Game.Battle.SmallTable;

namespace PoolMOX.Tests.Game.Battle;

/// <summary>A restless player who shoots, uses props, wins items, undoes and revives at random, and keeps a ledger.</summary>
public sealed class LongRunTests : IDisposable
{
    private const int Moves = 3000;

    private static readonly PropType[] BarProps = [PropType.HAND, PropType.AIM_LINE, PropType.FREE_BALL, PropType.HP];
    private static readonly PoolItemType[] Items = [.. Enum.GetValues<PoolItemType>().Except([PoolItemType.NONE])];

    /// <summary>
    /// The fixed seed makes a failure repeatable. Adding, removing or moving a draw shifts those
    /// after it and so changes the whole run.
    /// </summary>
    private readonly Random random = new(11);
    private readonly HeadlessGame game = Start(Targets(1), () =>
    {
        Row.GiftProp = Row.MissProp = Row.SuccProp = Row.LastBallProp = [.. Items.Select(item => (int)item)];
        (Row.HpMin, Row.ComboMissTime, Row.ComboSuccTime) = (1, 1, 1);
        // Use takes at most one prop per move, so a stock as large as the number of moves cannot
        // be emptied by it.
        Array.ForEach(BarProps, type => DataBase.Item.InCreaseProp((int)type, Moves));
    });

    /// <summary>Each round that can still be gone back to.</summary>
    private readonly Stack<(string[] Start, int Coins)> rounds = [];

    private readonly Dictionary<string, int> done = [];
    /// <summary>
    /// The expected total, changed by the test itself and then compared with Coins, which reads the
    /// game's.
    /// </summary>
    private int coins;
    /// <summary>
    /// Tells whether a prop was used or a pocket called since the round began. An undo then goes to
    /// the start of this round, otherwise to the round before.
    /// </summary>
    private bool hasActed;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_undo_restores_its_round_and_no_ball_coin_or_prop_is_gained_or_lost()
    {
        coins = Coins;
        NewBattle();
        for (var move = 0; move < Moves; move++)
        {
            var kind = Move();
            done[kind] = done.GetValueOrDefault(kind) + 1;
            CheckBalls();
        }

        TestContext.Current.TestOutputHelper!.WriteLine(string.Join(", ", done));
        // The nine kinds are the strings returned by the moves. Requiring ten of each keeps the
        // run from passing while a path is hardly tried.
        Assert.Equal(9, done.Count);
        Assert.All(done, count => Assert.InRange(count.Value, 10, Moves));
    }

    /// <summary>
    /// One number is drawn and the arms are tried from the top. With 20, a round with an action is
    /// undone, an untouched one with an earlier round loses its shot, and a first round goes on to
    /// a call, a prop or a shot. With 70, a lost battle is revived with hp, unless the 8-ball went
    /// in too early, which leads to a new battle.
    /// </summary>
    private string Move() => random.Next(100) switch
    {
        _ when game.Battle.IsWon => NewBattle(),
        < 60 when game.Battle.IsLost => UndoShot(() => game.Revive(byUndo: true), "revival by undo"),
        < 85 when game.Battle.IsLost && game.Battle.filterData.foulState != FoulState.PocketWrongBall8 => ReviveWithHp(),
        _ when game.Battle.IsLost => NewBattle(),
        < 25 when hasActed => UndoRound(),
        < 30 when !hasActed && rounds.Count > 1 => UndoShot(game.Undo, "undo of a shot"),
        _ when game.TableScene.table.isCallPocketing => Call(),
        < 48 when Any(BarProps) is var type && PropSystem.CheckCanUse(type) == PropUseResultEnum.SUCCESS => Use(type),
        _ => Shoot(),
    };

    private T Any<T>(T[] choices) => choices[random.Next(choices.Length)];

    private string NewBattle()
    {
        game.Finish(BattleFactory.DisposeCurrentBattle());
        Assert.Equal(coins, Coins);
        // Each of the five props has a chance of one in four to be queued, and this must happen
        // before StartBattle.
        PropSystem.levelStartUseList.AddRange(BarProps.Append(PropType.EXTENDSION_LINE).Where(_ => random.Next(4) == 0));
        var map = random.Next(8) == 0 ? HeadlessGame.BreakMap() : HeadlessGame.MapOf(
            (0, 0, 0), (1, 5, 0.2f), (9, -5, 0.3f), (8, 4.6f, 11), (2, -4.5f, 11), (10, 4.4f, -11), (3, -4.5f, -11));
        // None stands twice among the four call types, so about half of the battles ask for no
        // call.
        game.StartBattle(map with
        {
            index = Level,
            hp = random.Next(1, 5),
            battleMode = Any([BattleMode.TargetBall, BattleMode.Ball8]),
            callPocketType = Any([CallPocketType.None, CallPocketType.None, CallPocketType.All, CallPocketType.Ball8Only]),
            StarCondition = Any<List<BattleConditionConfig>>(
                [[], [new() { type = 3, pocketId = RightPocket, pocketBallCount = 1 }, new() { type = 9 }]]),
        });
        rounds.Clear();
        BeginRound();
        return "battle";
    }

    private void BeginRound()
    {
        rounds.Push((RoundStart.Of(game), coins));
        hasActed = false;
    }

    private string Call()
    {
        // Without a possible pot, pocket 0 is called so that the round can go on.
        game.CallPocket(game.EasiestPot()?.ballToPocketInfo.pocket.id ?? 0);
        hasActed = true;
        return "call";
    }

    private string Use(PropType type)
    {
        Assert.True(DataBase.Item.DecreaseProp(type, 1));
        game.UseProp(type, Any([UsePropChannel.DEFAULT, UsePropChannel.BATTLE_PROP_SHOP]));
        hasActed = true;
        return "prop";
    }

    private string Shoot()
    {
        if (game.Cue.moveAble)
            game.TableScene.UpdateWhiteBallPos(PoolPhysicsHelper.GetRandomValidPos());
        // Read before the shot, because a won item leaves the list. SingleOrDefault also throws if
        // two items lie on the table.
        var item = PoolItemSystem.INSTANCE.itemList.SingleOrDefault();
        var pocket = Any([.. game.TableScene.table.pockets]).Object.Position;

        // Six draws in ten go for the easiest pot. If there is none, they fall through to the shot
        // at a random pocket.
        var shot = random.Next(10) switch
        {
            < 6 when game.EasiestPot() is not null => game.Pot(),
            < 8 => game.Shoot((pocket - game.TableScene.WhiteBallPos).XY(), 0.25f),
            < 9 => game.Shoot((Any([.. game.Battle.ballLeft]).body.Position - game.TableScene.WhiteBallPos).XY(), 1),
            _ => game.Miss(),
        };

        var isItemWon = item is not null && shot.PocketBallPocket.Exists(into => into?.id == item.pocketId);
        // The coins must be added before BeginRound, which stores the total with the new round.
        if (isItemWon && item!.type == PoolItemType.COIN)
            coins += CoinReward;
        BeginRound();
        return isItemWon ? "item pot" : "shot";
    }

    private string ReviveWithHp()
    {
        game.Revive(byUndo: false);
        // The entry on top describes the lost state. Revival changes the hp, so that entry is
        // replaced and the stack keeps its height.
        rounds.Pop();
        BeginRound();
        return "revival with hp";
    }

    private string UndoRound()
    {
        game.Undo();
        hasActed = false;
        Assert.Equal(rounds.Peek().Start, RoundStart.Of(game));
        return "undo of a round";
    }

    private string UndoShot(Action undo, string kind)
    {
        undo();
        // Drops the undone round, so the top is the one gone back to. Peek throws on an empty
        // stack, hence the guard in Move that asks for more than one round.
        rounds.Pop();
        coins = rounds.Peek().Coins;
        Assert.Equal(rounds.Peek().Start, RoundStart.Of(game));
        Assert.Equal(coins, Coins);
        return kind;
    }

    private void CheckBalls()
    {
        var table = game.TableScene;
        var objectBalls = table.liveBalls.Concat(table.ballInPocketList).Where(ball => ball != table.WhiteBall);
        // Skip(1) leaves out the cue ball. Balls on the table and in pockets together must give
        // each object ball exactly once, so both a lost and a doubled ball fail here.
        Assert.Equal(table.balls.Skip(1), objectBalls.Order());
        Assert.Equal(table.balls.Where(ball => ball.state == BallState.OnTable), table.liveBalls.Order());
        // A ball lifted by the hand joins the pocketed balls without a pocket, which is how it is
        // told from a potted one.
        Assert.Equal(table.ballInPocketList.Count(ball => ball != table.WhiteBall && ball.intoPocket is null),
            game.Battle.propBallCount);
    }
}

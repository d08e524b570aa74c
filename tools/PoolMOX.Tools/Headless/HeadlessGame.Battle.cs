using PoolMOX.Framework.UI;
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;

namespace PoolMOX.Tools;

public sealed partial class HeadlessGame
{
    /// <summary>Enough to send a ball the table's length into a pocket, without the cue ball running wild.</summary>
    public const float PottingPower = 0.3f;

    /// <summary>The running battle, of any mode.</summary>
    public BattleLogicBase AnyBattle
    {
        get
        {
            MakeCurrent();
            return BattleFactory.currentBattle ?? throw new InvalidOperationException("No battle is running.");
        }
    }

    /// <summary>The running scored battle.</summary>
    public BattleNormalBase Battle => (BattleNormalBase)AnyBattle;

    /// <summary>A new game in a battle on the map of that level id, ready for the first shot.</summary>
    public static HeadlessGame InBattle(string levelId, HostOptions? options = null)
    {
        var game = WithStage(options);
        game.StartBattle(game.LoadMap(levelId));
        return game;
    }

    /// <summary>A new game in a battle on that map, ready for the first shot. <see cref="MapOf"/> makes small maps.</summary>
    public static HeadlessGame InBattle(MapInfo map, HostOptions? options = null)
    {
        var game = WithStage(options);
        game.StartBattle(map);
        return game;
    }

    /// <summary>Starts a battle in place of any earlier one, and steps until it waits for the player.</summary>
    public void StartBattle(MapInfo map)
    {
        MakeCurrent();
        Finish(BattleFactory.DisposeCurrentBattle());
        Finish(BattleFactory.CreateBattle(map));
        WaitForBattleToOpen();
    }

    /// <summary>Steps past the goal banner and the level-start props. The offer of a one-shot clear is left open.</summary>
    public void WaitForBattleToOpen() => StepUntil(() =>
        AnyBattle is not BattleNormalBase { HasOpened: false } || OpenViews.Contains(ViewId.OneShotClearView));

    /// <summary>Steps until a round has begun or the battle is decided, and nothing holds the player's input back.</summary>
    public void WaitForRound()
    {
        var battle = AnyBattle;
        StepUntil(() => IsInputFree && !RollBackSystem.INSTANCE.data.rollBacking
            && (battle._isIntracable || battle is not BattleNormalBase { IsWon: false, IsLost: false }));
    }

    /// <summary>Aims and shoots as the controls would, and returns while the balls still roll.</summary>
    public void Strike(Vector2 direction, float power, Vector2 spin = default)
    {
        if (!AnyBattle._isIntracable)
            throw new InvalidOperationException("The battle takes no shot now.");
        Aim(direction, power, spin);
        EventBus.Dispatch(EventBusConstant.UIBattleShoot, power);
    }

    /// <summary>Plays a shot in the battle, up to the next round or the battle's end.</summary>
    public ShootResult Shoot(Vector2 direction, float power, Vector2 spin = default)
    {
        var result = PlayOut(() => Strike(direction, power, spin));
        WaitForRound();
        return result;
    }

    public ShootResult Shoot(ShotInfo shot) => Shoot(shot.Dir.XY(), shot.power, shot.Spin.XY());

    /// <summary>The solver's easiest direct pot of that ball, or of any ball that is on; nothing when there is none.</summary>
    public ShootSolutionInfo? EasiestPot(int? ballId = null)
    {
        var solutions = ballId is { } id ? PoolPhysicsHelper.GetSolutions([Ball(id)], true, false) : Battle.RankedSolutions();
        return solutions.Count > 0 ? solutions.MaxBy(solution => solution.CalPriority()) : null;
    }

    /// <summary>Plays the <see cref="EasiestPot"/>, calling its pocket if the round asks for one. It may still miss.</summary>
    public ShootResult Pot(int? ballId = null, float power = PottingPower)
    {
        var pot = EasiestPot(ballId) ?? throw new InvalidOperationException("No direct pot is on.");
        if (TableScene.table.isCallPocketing)
            CallPocket(pot.ballToPocketInfo.pocket.id);
        // Back spin keeps the cue ball from following its ball into the pocket.
        return Shoot(pot.shootDir.XY(), power, new(0, -0.5f));
    }

    /// <summary>Nudges the cue ball towards the middle of the table, too softly to pot anything.</summary>
    public ShootResult Miss() => Shoot(TableScene.WhiteBallPos.Y > 0 ? -Vector2.UnitY : Vector2.UnitY, 0.01f);

    public void CallPocket(int pocketId) =>
        EventBus.Dispatch(EventBusConstant.UIBattleCallPocket, TableScene.table.pockets[pocketId]);

    /// <summary>Uses a prop as the bar would, but not from the stock, and steps until it has taken effect.</summary>
    public void UseProp(PropType type, UsePropChannel channel = UsePropChannel.DEFAULT)
    {
        MakeCurrent();
        Finish(PropSystem.Use(type, channel));
    }

    /// <summary>Undoes once, for free, and steps until the round stands again.</summary>
    public void Undo()
    {
        MakeCurrent();
        Finish(RollBackSystem.INSTANCE.RollBack());
        WaitForRound();
    }
}

using PoolMOX.Framework.UI;
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;
using PoolMOX.Tools;

namespace PoolMOX.Tests.Game.Battle;

public enum Play
{
    PotRight,
    PotLeft,

    /// <summary>Pots the ball on the right, and follows it in.</summary>
    PotAndScratch,

    /// <summary>Hits the ball on the right, too softly to pot it.</summary>
    Touch,
    Miss,
    Scratch,
}

/// <summary>The cue ball in the middle, a ball in front of each side pocket, and the rest out of the way.</summary>
internal static class SmallTable
{
    public const int LeftPocket = 2, RightPocket = 3;

    /// <summary>A level that is late enough to allow props, and whose row of items the tests fill in.</summary>
    public const int Level = 6;

    public static int CoinReward => DefaultConfigAccessor.INSTANCE.GetPoolItemCoin();

    public static NormalLevelModel Row => DynamicLevelConfigAccessor.NORMAL_LEVEL_LIST.Get(Level)!;

    public static RollBackSystem Undos => RollBackSystem.INSTANCE;

    /// <summary>The balls with these numbers: right, left, and then parked. All are targets.</summary>
    public static MapInfo Targets(params int[] ids) => HeadlessGame.MapOf(
    [
        (0, 0, 0),
        .. ids.Select((id, place) => place < 2 ? (id, place == 0 ? 5 : -5, 0) : (id, 1.5f * place - 6, 9)),
    ]) with
    { index = Level, name = "small" };

    public static MapInfo EightBall(params int[] ids) => Targets(ids) with { battleMode = BattleMode.Ball8 };

    /// <summary>A battle on a level with no items, unless the preparation gives it some.</summary>
    public static HeadlessGame Start(MapInfo map, Action? prepare = null, int seed = 1)
    {
        var game = HeadlessGame.WithStage(new() { Seed = seed });
        (Row.GiftProp, Row.MissProp, Row.SuccProp, Row.LastBallProp, Row.HpMin) = ([], [], [], [], 0);
        DataBase.User.RollBackGuideTimes = 2;
        prepare?.Invoke();
        game.StartBattle(map);
        return game;
    }

    public static HeadlessGame StartWith(MapInfo map, params PropType[] levelStartProps) =>
        Start(map, () => PropSystem.levelStartUseList.AddRange(levelStartProps));

    /// <summary>Everything that is dispatched on that channel from now on.</summary>
    public static List<T> Heard<T>(string name)
    {
        var heard = new List<T>();
        EventBus.Subscribe<T>(name, heard.Add);
        return heard;
    }

    extension(HeadlessGame game)
    {
        /// <summary>Sets the cue ball on the line between the side pockets, and plays.</summary>
        public ShootResult Play(Play play)
        {
            game.TableScene.UpdateWhiteBallPos(Vector3.Zero);
            return play switch
            {
                Battle.Play.PotRight => game.Shoot(Vector2.UnitX, 0.2f, new(0, -0.5f)),
                Battle.Play.PotLeft => game.Shoot(-Vector2.UnitX, 0.2f, new(0, -0.5f)),
                Battle.Play.PotAndScratch => game.Shoot(Vector2.UnitX, 0.4f, Vector2.UnitY),
                Battle.Play.Touch => game.Shoot(new(4, 0.8f), 0.1f),
                Battle.Play.Scratch => game.Shoot(new(6, -12.7f), 0.4f),
                _ => game.Shoot(-Vector2.UnitY, 0.03f),
            };
        }

        public void PutItem(PoolItemType type, int pocketId = RightPocket) =>
            game.Finish(PoolItemSystem.INSTANCE.CreateItemAtPocket(type, pocketId));

        /// <summary>Takes the revival that the pop-up offers, without paying for it.</summary>
        public void Revive(bool byUndo)
        {
            Assert.True(game.Battle.IsLost);
            game.Step(3);
            UIController.Close(ViewId.RevivalView);
            if (byUndo)
                Undos.RollBack().Forget();
            else
                Undos.ContinueBattle();
            game.StepUntil(() => !game.Battle.IsLost);
            game.WaitForRound();
        }
    }
}

using PoolMOX.Framework.Pool;
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;
using PoolMOX.Game.Presentation;

namespace PoolMOX.Game.Battle;

/// <summary>A coin on the cloth, which pays at once when an allowed ball rolls through it.</summary>
public sealed partial class PoolCoinItem : Component
{
    public const string ITEM_NAME = nameof(PoolCoinItem);

    public PoolCoinItemData data { get; private set; } = new();

    public void Init(PoolCoinItemInfo itemInfo)
    {
        Object.Position = itemInfo.pos.GetValue();
        Object.Rotation = Vectors.FromEuler(itemInfo.rotation.GetValue());
        data = new() { coin = itemInfo.coin, crashLayer = itemInfo.crashLayer, crashBallList = itemInfo.crashBallList };
    }

    public new void Remove()
    {
        Object.Active = false;
        PoolManager.Default.Release(ITEM_NAME, Object);
    }

    private static Flow DoPlayFx(Vector3 position) =>
        BattleFxPlayer.PlayBurst(BattleFxPlayer.Pot, position, ResourceManager.ScriptConfig.BallColors[0]);

    private void OnTriggerEnter(Collider other)
    {
        // A replayed shot is not the player's, and is taken back.
        if (!Object.Active || !IsCollectedBy(other) || OneShotClearSystem.instance is { isPlaying: true })
            return;
        Logger.Debug($"PoolCoinItem OnItemCrash : {other.Object.Name}");
        DoPlayFx(Object.Position).Forget();
        DataBase.Item.IncreaseCoin(data.coin);
        Remove();
    }

    // The cue ball is on another layer until its first contact, and counts as a ball all the same.
    private bool IsCollectedBy(Collider other) =>
        Layers.Contains(data.crashLayer, other.Tag == BodyTypeTag.Ball ? BodyLayer.Ball : other.Layer)
        && (data.crashBallList is not { Count: > 0 } allowed
            || (other.Object.Get<BallBase>() is { } ball && allowed.Contains(ball.ballIndex)));
}

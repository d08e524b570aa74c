/*
 * Shows a reward at one pocket and listens on the event bus for a ball dropping there. Init places
 * the marker, subscribes it, picks its picture and starts the bounce. The first matching pot
 * raises onItemReward and leaves the marker standing enlarged; taking it away is a separate call
 * to Remove. End a marker through Remove, since OnDestroy releases only the sprite.
 */
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;
using PoolMOX.Game.Presentation;

namespace PoolMOX.Game.Battle;

/// <summary>The marker of a reward at a pocket. It reports once, when any ball drops there.</summary>
public sealed partial class PoolPocketItem : Component
{
    private const float GrowSeconds = 0.5f, BounceSeconds = 1, BounceAmount = 0.2f, WonScale = 1.2f;
    private const int BounceSwings = 4;

    public SpriteRenderer iconSprite = null!;
    public SceneObject coinAObj = null!, coinBObj = null!;

    private bool hadTrigger;
    private SpriteObject? spriteObj;

    /// <summary>The idle bounce.</summary>
    private Tween? seq;

    public event Action<PoolPocketItem>? onItemRemove, onItemReward;

    public PoolItemData data { get; private set; } = null!;

    public PoolItemType type => data.type;

    public int pocketId => data.pocketId;

    /// <summary>Set at once by <see cref="Remove"/>, whereas the object lasts to the end of the frame.</summary>
    public bool IsRemoved { get; private set; }

    public void Init(PoolItemType poolItemType, int id) => Init(new() { type = poolItemType, pocketId = id });

    public void Init(PoolItemData pocketData)
    {
        (hadTrigger, data) = (false, pocketData);
        Object.Position = PoolItemSystem.INSTANCE.GetPocketPosition(pocketId);
        EventBus.Subscribe<BallBase, Pocket>(EventBusConstant.BattlePocketBall, OnPocketBall);
        InitUI();
        DoAni();
    }

    public new void Remove()
    {
        // Set before onItemRemove is raised, so its listeners already see the marker as gone.
        IsRemoved = true;
        EventBus.Unsubscribe<BallBase, Pocket>(EventBusConstant.BattlePocketBall, OnPocketBall);
        onItemRemove?.Invoke(this);
        Object.Destroy();
    }

    protected override void OnDestroy() => spriteObj?.Release();

    private void InitUI()
    {
        var isCoin = type == PoolItemType.COIN;
        (coinAObj.Active, coinBObj.Active, iconSprite.Object.Active) = (isCoin, false, !isCoin);
        if (isCoin)
            return;
        spriteObj ??= SpriteManager.GetPoolItemSprite(type == PoolItemType.AIM_LINE ? PoolItemType.POOL_ITEM_LINE : type);
        spriteObj?.AddCompleteListener(() => iconSprite.Sprite = spriteObj.sprite);
        // Icons grow from nothing to full size, while coins have returned above and stand at full
        // size at once.
        Object.LocalScale = Vector3.Zero;
        this.ScaleTo(1, GrowSeconds);
    }

    /// <summary>
    /// The delay equals the growing time, so the bounce does not compete with it for the scale.
    /// </summary>
    private void DoAni() =>
        seq = this.PunchScale(new(BounceAmount), BounceSeconds, BounceSwings).After(GrowSeconds).Loops(Tween.Forever);

    private void OnPocketBall(BallBase ball, Pocket? pocket)
    {
        // A ball taken by a prop comes with a null pocket, whose id equals no pocketId, so it wins
        // nothing.
        if (hadTrigger || pocket?.id != pocketId)
            return;
        hadTrigger = true;
        // The endless bounce must stop first, or it would go on changing the scale set next.
        seq?.Kill();
        Object.LocalScale = new(WonScale);
        onItemReward?.Invoke(this);
    }
}

using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;

namespace PoolMOX.Game.Physics;

/// <summary>A pocket: the two triggers that balls react to, and the marker by which the player calls it.</summary>
public class Pocket : Component, IClickHandler
{
    public const string CallEffectKey = "FX_CallPocket";

    private const float CallAreaSize = 3.5f, TriggerHeight = 3;

    public int id;

    /// <summary>The pocket's circle, which also takes taps while the pocket may be called.</summary>
    public HitCircle pocketCollider = null!;

    public HitBox callPocketCollider = null!;

    /// <summary>A ball touches this as its centre reaches the pocket's circle, and is potted.</summary>
    public Trigger innerCollider = null!;

    /// <summary>A ball that touches this is near the pocket.</summary>
    public Trigger outterCollider = null!;

    public CallPocketEffect? callPocketEffect;

    public static CallPocketEffect CallEffectTemplate()
    {
        var root = new SceneObject(CallEffectKey) { Active = false };
        return root.Add(new CallPocketEffect
        {
            selectFx = TableLook.AddCallMarker(root, chosen: true),
            unSelectFx = TableLook.AddCallMarker(root, chosen: false),
        });
    }

    public async Flow InitCallPocketEffect() =>
        callPocketEffect = (await AssetStore.Instantiate(CallEffectKey, Object)).Require<CallPocketEffect>();

    public void SetCallPocketState(CallPocketState state)
    {
        if (callPocketEffect is null)
            return;
        callPocketEffect.SetState(state);

        // At any other time these areas would keep the player from aiming at a ball, or picking one up, beside the pocket.
        pocketCollider.Enabled = callPocketCollider.Enabled = state == CallPocketState.UnSelected;
    }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        Logger.Debug($"On Pocket click id={id}");
        if (callPocketEffect?.state == CallPocketState.UnSelected)
            EventBus.Dispatch(EventBusConstant.UIBattleCallPocket, this);
    }

    void IClickHandler.OnClick(PointerEvent pointer) => OnPointerClick(pointer);

    protected override void OnCreate()
    {
        pocketCollider = Object.Require<HitCircle>();
        pocketCollider.Enabled = false;
        callPocketCollider = Object.Add(new HitBox { Size = new(CallAreaSize), Enabled = false });
        innerCollider = AddTrigger("innerCollider", -PhysicConfig.BALL_RADIU, BodyLayer.PocketChecker, BodyTypeTag.PocketChecker);
        outterCollider =
            AddTrigger("outterCollider", PhysicConfig.BALL_RADIU, BodyLayer.PocketRangeChecker, BodyTypeTag.PocketRangeChecker);
    }

    private Trigger AddTrigger(string name, float margin, int layer, string tag) =>
        new SceneObject(name, Object) { Tag = tag }
            .AddCollider(new Trigger(pocketCollider.Radius + margin, TriggerHeight) { Layer = layer });
}

using PoolMOX.Game.Physics;

namespace PoolMOX.Game.Battle;

public sealed partial class PoolCoinItem
{
    private const float Radius = 0.45f;

    /// <summary>A coin that lies on the cloth, under the balls, and glints now and then.</summary>
    public static PoolCoinItem Template()
    {
        const float GlintEvery = 2.2f;
        var top = new SceneObject(ITEM_NAME);
        top.AddSprite("fx_glow", TableOrder.Print, width: 2.2f, Color.Hex(0xFFE08A).WithAlpha(0.55f));
        top.AddSprite("icon_gold", TableOrder.Shadow, width: 2.3f * Radius);
        // Drawn after the coin, at its order.
        var glint = top.AddSprite("fx_spark", TableOrder.Shadow, width: 0.7f);
        glint.Object.LocalPosition = new(0.28f, 0.28f, 0);
        var twinkle = new Clip("twinkle", GlintEvery) { Loop = true }.Scale(glint, (0, 0), (0.25f, 1), (0.6f, 0));
        top.Add(new ClipPlayer(twinkle) { PlayOnEnable = twinkle.Name });

        var coin = top.Add<PoolCoinItem>();
        var trigger = top.AddCollider(new Trigger(Radius) { Layer = BodyLayer.PoolItem, Tag = BodyTypeTag.PoolItem });
        trigger.TriggerEntered += coin.OnTriggerEnter;
        return coin;
    }
}

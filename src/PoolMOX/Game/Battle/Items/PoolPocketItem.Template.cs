/*
 * Builds the marker's object tree in code, light layers first and reward pictures last, and hands
 * the pictures to the component so that its Init can choose between them.
 */
using PoolMOX.Game.Physics;
using PoolMOX.Game.Presentation;

namespace PoolMOX.Game.Battle;

public sealed partial class PoolPocketItem
{
    /// <summary>The reward's picture, floating in a ring of light over the pocket.</summary>
    public static PoolPocketItem Template()
    {
        const float IconWidth = 1.8f;
        var light = Color.Hex(0xFFE08A);
        var top = new SceneObject(nameof(PoolPocketItem));
        top.AddSprite("fx_glow", TableOrder.Marker, width: 4, light);
        top.AddSprite("fx_rays", TableOrder.Marker, width: 4.2f, light)
            .Object.Add(new AutoRotate { rotateSpeed = new(0, 0, -0.5f) });
        top.AddSprite("table_pit", TableOrder.Marker, width: 2.2f);
        top.AddSprite("fx_ring", TableOrder.Marker, width: 2.6f, light);
        // The icon's renderer starts without a sprite, because InitUI supplies one once it has
        // loaded; both coin pictures are complete from the start and only get switched on or off.
        return top.Add(new PoolPocketItem
        {
            iconSprite = new SceneObject("Icon", top)
                .Add(new SpriteRenderer { Size = new(IconWidth), Order = TableOrder.CueShadow }),
            coinAObj = top.AddSprite("ICON_COIN", TableOrder.CueShadow, IconWidth).Object,
            coinBObj = top.AddSprite("icon_gold", TableOrder.CueShadow, IconWidth).Object,
        });
    }
}

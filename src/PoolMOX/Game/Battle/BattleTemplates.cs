/*
 * Hands the asset catalog the templates of the battle's props and table items, under keys that
 * mostly come from the classes that use them and all with the Battle label.
 */
using PoolMOX.Framework.Services;
using PoolMOX.Game.Presentation;

namespace PoolMOX.Game.Battle;

/// <summary>The templates of the props and the table items.</summary>
public static class BattleTemplates
{
    public static void Register(AssetCatalog catalog)
    {
        catalog.AddTemplate(TakeBallFinger.EFFECT_TAKE_AWAY_BALL, TakeBallFinger.Template, AssetLabels.Battle);
        catalog.AddTemplate(PoolItemSystem.POOL_ITEM_ADDRESS_KEY, PoolPocketItem.Template, AssetLabels.Battle);
        catalog.AddTemplate(PoolCoinItem.ITEM_NAME, PoolCoinItem.Template, AssetLabels.Battle);
        // A lambda is needed here because the shared icon helper takes arguments, which are bound
        // to this prop's name and colour.
        catalog.AddTemplate(
            PropAimLine.FlyEffectKey, () => EffectTemplates.HoppingIcon("prop_aim_line", Color.Hex(0xFFE08A)), AssetLabels.Battle);
    }
}

using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;

namespace PoolMOX.Game.UI.Battle;

/// <summary>Where on the battle's HUD rewards fly to, in the interface's world. With no HUD, to the middle.</summary>
internal static class HudPlaces
{
    public static BattlePanel? Panel => UIController.Instance.GetView<BattlePanel>(ViewId.BattlePanel);

    /// <summary>What flying icons are shown under.</summary>
    public static SceneObject Root => Panel?.Object ?? UIRoot.Instance.panelLayer;

    public static Vector2 Hp => Panel?.hpLabel.Object.Position.XY() ?? default;

    public static Vector2 RollBackButton => Panel?.rollbackButton.Object.Position.XY() ?? default;

    public static Vector2 CoinCounter => Panel?.resCoinUI.GetIconPos() ?? default;

    public static Vector2 PropButton(PropType type) => Panel?.propPanel.GetPropItemPos(type).XY() ?? default;
}

/*
 * Opens the coin view on request and gives the counter's position without its depth.
 */
using PoolMOX.Framework.UI;

namespace PoolMOX.Game.UI;

/// <summary>The coin counter.</summary>
public sealed class ResCoinUI : Component
{
    public static Flow OpenNormalGoldView() => UIController.Open(ViewId.GetGoldView);

    public Vector2 GetIconPos() => Object.Position.XY();
}

using PoolMOX.Game.Data;

namespace PoolMOX.Game.UI;

/// <summary>The HUD's bar of props.</summary>
public sealed class BattlePropPanel : Component
{
    public Vector3 GetPropItemPos(PropType type) => default;
}

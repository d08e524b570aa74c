using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;

namespace PoolMOX.Game.UI.Battle;

/// <summary>The kind of prop that the player is about to use.</summary>
public sealed class PropUseViewModel : ViewModel
{
    public PropType propType;
}

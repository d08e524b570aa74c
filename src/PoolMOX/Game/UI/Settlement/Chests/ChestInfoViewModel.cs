using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;

namespace PoolMOX.Game.UI.Settlement;

/// <summary>The chest to explain, and what it takes to fill it.</summary>
public sealed class ChestInfoViewModel : ViewModel
{
    public ChestType chestType;
    public int maxValue;
}

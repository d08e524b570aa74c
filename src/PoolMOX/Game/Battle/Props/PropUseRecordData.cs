using PoolMOX.Game.Data;

namespace PoolMOX.Game.Battle;

/// <summary>One use of a prop in a battle.</summary>
public sealed class PropUseRecordData
{
    public PropType type;
}

using PoolMOX.Game.Data;

namespace PoolMOX.Game.Battle;

/// <summary>One use of a prop.</summary>
public sealed class PropUseRecordData
{
    public UsePropChannel channel;
    public PropType type;

    /// <summary>The row that the prop was used with. The copies that are kept for each shot have none.</summary>
    public PropConfigModel? info;

    /// <summary>The way that the lifted ball went, if a ball was lifted.</summary>
    public TakeBallFingerData? fingerData;
}

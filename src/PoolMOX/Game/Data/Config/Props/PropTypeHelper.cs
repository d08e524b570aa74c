/*
 * Formats prop lists as analytics text by passing GetName to BracedList.Of. The last argument
 * differs in case between GetListName and the other two.
 */
using PoolMOX.Game.Battle;
using PoolMOX.Sdk;

namespace PoolMOX.Game.Data;

/// <summary>The names of props, for analytics.</summary>
public static class PropTypeHelper
{
    /// <summary>
    /// The range covers 0 to 6, so ROLL_BACK, at 101, gives UNDEFINE.
    /// </summary>
    public static string GetName(PropType type) =>
        type is >= PropType.NONE and <= PropType.POOL_ITEM_LINE ? type.ToString() : "UNDEFINE";

    public static string GetListName(List<PropType>? types) => BracedList.Of(types, GetName, "none");

    public static string GetRoundPropNameList(List<PropUseRecordData>? uses) =>
        BracedList.Of(uses, use => GetName(use.type), "None");

    public static string GetRoundPropNameList(List<PropType>? types) => BracedList.Of(types, GetName, "None");
}

/*
 * Reports one finished visit to analytics. The pop-up sets clickButton first and then calls Send,
 * which works out both prop lists itself.
 */
using PoolMOX.Game.Data;
using PoolMOX.Sdk;

namespace PoolMOX.Game.UI.Home;

/// <summary>The analytics record of one visit to a start pop-up: the props taken, and how it was left.</summary>
public sealed class LogEventData_GoBattle
{
    public const string go_battle = "go_battle";
    public const string close = "close";

    public string activePropList = "";
    public string adPropList = "";
    public string clickButton = "";

    public void Send(IEnumerable<LevelStartCard> cards, List<PropType> propsFromAds)
    {
        // Reads the cards as they stand at this moment, so Send belongs at the end of the visit.
        activePropList = PropTypeHelper.GetListName([.. cards.Where(card => card._getReward).Select(card => card._propType)]);
        adPropList = PropTypeHelper.GetListName(propsFromAds);
        // The field names serve as the event's keys, so renaming a field renames its key.
        EventMgr.INSTANCE.LogEvent(EventPlace.ryx_dungeon_prepare_view, new Dictionary<string, object?>
        {
            [nameof(activePropList)] = activePropList,
            [nameof(adPropList)] = adPropList,
            [nameof(clickButton)] = clickButton,
        });
    }
}

using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.UI;
using PoolMOX.Sdk;
using PoolMOX.Tools;

namespace PoolMOX.Tests.Game.UI.Home;

/// <summary>A game on the home screen, with level 8 and boss 5 open.</summary>
public abstract class LevelStartTest : IDisposable
{
    protected HeadlessGame Game { get; } = HeadlessGame.AtHome(8);

    protected static DefaultConfigModel Prices => Config.GetDefConfModel();

    protected static List<PropType> PropsForTheBattle => PropSystem.levelStartUseList;

    /// <summary>Each visit's record: the props taken, those from ads, and how it ended.</summary>
    protected IEnumerable<string> Visits => Game.Events(EventPlace.ryx_dungeon_prepare_view)
        .Select(visit => $"{visit["activePropList"]} {visit["adPropList"]} {visit["clickButton"]}");

    protected IEnumerable<string> Clicks => Game.Events(EventPlace.ryx_button_click)
        .Select(click => $"{click["viewId"]} {click["buttonName"]} {click["extra"]}");

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void TapClose(Component popUp) => Game.Tap(popUp.Object.Find<DialogFrame>()!.CloseButton!);
}

/*
 * Fills a scrolling list with 800 locked levels made up on the spot, so it needs neither a battle
 * nor saved data. BuildScene wraps the list in a dialog on the panel layer, and OnFirstFrame
 * starts the list and hands it the models.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;
using PoolMOX.Game.Presentation;
using PoolMOX.Game.UI;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Composition;

/// <summary>A development scene that scrolls through hundreds of levels with a handful of recycled rows.</summary>
public sealed class UITest : Component
{
    private const int LevelCount = 800;
    private const int Stars = 3;
    private const float ViewHeight = 900;

    public MapScrollListView scrollRect = null!;

    public static void BuildScene()
    {
        // Has to come first, since the panel layer that the dialog goes on belongs to the UIRoot
        // built here.
        GameStage.Build();
        var content = Group().Pivoted(Anchor.TopLeft).At(Anchor.TopLeft, 0, 0);
        var list = Well(Theme.ContentWidth, ViewHeight).Blocking().Having(new Mask()).With(content).Object
            .Add(new MapScrollListView { Content = content.Rect, itemRenderer = new Template(LevelRow) });
        var dialog = Dialog(Text($"{LevelCount} levels"), App.Quit, list);
        Scene.Find<UIRoot>()!.panelLayer.With(dialog).Add(new UITest { scrollRect = list });
    }

    protected override void OnFirstFrame()
    {
        // The next line relies on listController being set, so the list is initialised before it
        // gets its items.
        scrollRect.InitList();
        scrollRect.listController!.SetItems(
            Enumerable.Range(0, LevelCount).Select(index => new MapLevelModel(index, LevelUnlockType.Lock, Stars)));
    }

    private static MapLevelItem LevelRow()
    {
        var label = Text("", Theme.Heading);
        // The card is one SmallGap lower than the row pitch, which leaves that gap between
        // neighbouring rows.
        return Card(Theme.ContentWidth - 2 * Theme.Gap, MapScrollList.RowPitch - Theme.SmallGap).At(Anchor.TopLeft, 0, 0)
            .With(Icon("icon_lock", 52).At(Anchor.Left, 56, 3), label.At(0, 3)).Object.Add(new MapLevelItem { label = label });
    }
}

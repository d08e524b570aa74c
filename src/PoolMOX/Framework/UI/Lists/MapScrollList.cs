/*
 * Places levels downwards at a fixed pitch, and on each update shows or parks just those rows
 * whose visible flag disagrees with the viewport test.
 */
using PoolMOX.Game.Data;

namespace PoolMOX.Framework.UI;

/// <summary>A column of levels. A row shows while its anchor is in view, whatever its extent.</summary>
public sealed class MapScrollList : FastList<MapLevelModel>
{
    public const float RowPitch = 100;

    protected override void UpdateContentSize() =>
        content.Size = contentSize = new Vector2(rect.Width, RowPitch * itemdatas.Count);

    protected override Vector2 CalItemPos(int index) => new(rect.Width / 2, -RowPitch * index);

    /// <summary>
    /// With the content scrolled by 250, row 3 at -300 lands at -50, inside; row 2 lands at 50,
    /// above the top.
    /// </summary>
    protected override bool CheckItemVisible(ItemData<MapLevelModel> item) => rect.Contains(content.AnchoredPosition + item.pos);

    protected override void UpdateItem()
    {
        foreach (var item in itemdatas.Where(item => item.visible != CheckItemVisible(item)))
        {
            if (item.visible)
                SetInVisible(item);
            else
                SetVisible(item);
        }
    }
}

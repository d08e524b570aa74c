using PoolMOX.Game.Data;

namespace PoolMOX.Framework.UI;

/// <summary>A row of a <see cref="MapScrollList"/>, showing its level's number.</summary>
public sealed class MapLevelItem : ListItemRendererBase<MapLevelModel>
{
    public Label label = null!;

    public UIRect rectTransform => Rect;

    public override void UpdateData(ItemData<MapLevelModel> data)
    {
        rectTransform.AnchoredPosition = data.pos;
        label.Text = $"{data.rawdata.LevelIndex}";
    }
}

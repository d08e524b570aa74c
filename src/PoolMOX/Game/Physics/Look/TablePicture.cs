using PoolMOX.Game.Presentation;

namespace PoolMOX.Game.Physics;

/// <summary>Shows a table's rails, cushions and cloth as one picture, painted once for each shape and style.</summary>
public sealed class TablePicture(TableShape shape) : Component
{
    private static readonly HostLocal<Dictionary<(TableShape, TableStyle), Sprite>> Painted = new(() => []);

    public required SpriteRenderer Renderer { get; init; }

    public TableStyle Style { get; private set; }

    /// <summary>Loads the style's wood grain, if it has one, and repaints the table.</summary>
    public async Flow SetStyle(TableStyle style)
    {
        if (!string.IsNullOrEmpty(style.WoodTexPath))
            await AssetStore.Load<WoodGrain>(style.WoodTexPath);
        Show(style);
    }

    protected override void OnCreate() => Show(AssetStore.Get<ScriptConfigData>(ScriptConfigData.Key).TableStyles[0]);

    private void Show(TableStyle style)
    {
        if (!Painted.Value.TryGetValue((shape, style), out var sprite))
        {
            var grain = string.IsNullOrEmpty(style.WoodTexPath) ? null : AssetStore.Get<WoodGrain>(style.WoodTexPath);
            sprite = Sprite.FromSvg($"{shape}, style {style.id}", new TablePainter(shape, style, grain).Paint());
            Painted.Value[(shape, style)] = sprite;
        }
        (Style, Renderer.Sprite) = (style, sprite);
    }
}

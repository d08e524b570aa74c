using PoolMOX.Game.Presentation;

namespace PoolMOX.Game.Physics;

/// <summary>
/// Shows a table's rails, cushions and cloth as one picture, painted once for each shape and style, and its rails and
/// cushions again over the guide lines, so that a line ends where the cloth does.
/// </summary>
public sealed class TablePicture(TableShape shape) : Component
{
    private static readonly HostLocal<Dictionary<(TableShape, TableStyle), (Sprite, Sprite)>> Painted = new(() => []);

    public required SpriteRenderer Renderer { get; init; }

    public required SpriteRenderer Rails { get; init; }

    public TableStyle Style { get; private set; }

    /// <summary>Loads the style's wood grain, if it has one, and repaints the table.</summary>
    public async Flow SetStyle(TableStyle style)
    {
        if (!string.IsNullOrEmpty(style.WoodTexPath))
            await AssetStore.Load<WoodGrain>(style.WoodTexPath);
        Show(style);
    }

    protected override void OnCreate() => Show(AssetStore.Get<ScriptConfigData>(ScriptConfigData.Key).TableStyles[0]);

    /// <summary>Shows or hides both pictures.</summary>
    public void Show(bool shown) => Renderer.Enabled = Rails.Enabled = shown;

    /// <summary>Has both pictures made for the camera, side by side off this thread.</summary>
    public async Flow PrepareFor(Camera camera)
    {
        var (whole, rails) = (Renderer.Sprite!.PrepareFor(camera), Rails.Sprite!.PrepareFor(camera));
        await whole;
        await rails;
    }

    private void Show(TableStyle style)
    {
        if (!Painted.Value.TryGetValue((shape, style), out var sprites))
        {
            var grain = string.IsNullOrEmpty(style.WoodTexPath) ? null : AssetStore.Get<WoodGrain>(style.WoodTexPath);
            var name = $"{shape}, style {style.id}";
            sprites = (Sprite.FromSvg(name, new TablePainter(shape, style, grain).Paint()),
                Sprite.FromSvg($"{name}, rails", new TablePainter(shape, style, grain).Paint(railsOnly: true)));
            Painted.Value[(shape, style)] = sprites;
        }
        (Style, (Renderer.Sprite, Rails.Sprite)) = (style, sprites);
    }
}

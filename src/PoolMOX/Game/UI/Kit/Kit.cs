namespace PoolMOX.Game.UI;

/// <summary>The parts that every screen is made of. A template brings them in with <c>using static</c>.</summary>
public static partial class Kit
{
    /// <summary>A point to hang parts on.</summary>
    public static SceneObject Group(params IEnumerable<ISceneNode?> children) => new SceneObject().At(0, 0).With(children);

    /// <summary>A holder that covers its parent.</summary>
    public static SceneObject Layer(params IEnumerable<ISceneNode?> children) => Group(children).Stretched();

    /// <summary>An empty rectangle: a gap in a row or column, or a frame to anchor parts in.</summary>
    public static SceneObject Space(float width, float height) => Group().Sized(width, height);

    /// <summary>Parts side by side; it is as large as they are, unless it is sized.</summary>
    public static LineLayout Row(params IEnumerable<ISceneNode?> children) => Row(Theme.Gap, children);

    public static LineLayout Row(float gap, params IEnumerable<ISceneNode?> children) => Line(false, gap, children);

    /// <summary>Parts from top to bottom; it is as large as they are, unless it is sized.</summary>
    public static LineLayout Column(params IEnumerable<ISceneNode?> children) => Column(Theme.Gap, children);

    public static LineLayout Column(float gap, params IEnumerable<ISceneNode?> children) => Line(true, gap, children);

    public static GridLayout Grid(int columns, Vector2 cell, params IEnumerable<ISceneNode?> children) => Group(children).Add(
        new GridLayout { Columns = columns, CellSize = cell, Spacing = new(Theme.Gap), FitsWidth = true, FitsHeight = true });

    /// <summary>A picture at its own size.</summary>
    public static Image Art(string key) => Art(AssetStore.Get<Sprite>(key));

    public static Image Art(Sprite sprite) =>
        Space(sprite.Size.X, sprite.Size.Y).Named(sprite.Name).Add(new Image { Sprite = sprite });

    /// <summary>A picture fitted into a square. Without a key it stays empty until it is given a sprite.</summary>
    public static Image Icon(string? key, float size) =>
        Space(size, size).Named(key ?? "Icon")
            .Add(new Image { Sprite = key is null ? null : AssetStore.Get<Sprite>(key), KeepAspect = true });

    /// <summary>A plain rectangle that covers its parent.</summary>
    public static Image Solid(Color color, float cornerRadius = 0) =>
        Layer().Add(new Image { IsSolid = true, Color = color, CornerRadius = cornerRadius });

    /// <summary>A text that is the same in every language, such as a number.</summary>
    public static Label Text(string text, TextStyle? style = null) =>
        Group().Named("Text").Add(new Label { Text = text, Style = style ?? Theme.Body, FitWithin = Theme.ContentWidth });

    /// <summary>A term's text in the player's language.</summary>
    public static LocalisedText Term(string term, TextStyle? style = null) =>
        Text("", style).Named(term).Object.Add(new LocalisedText { Term = term });

    private static LineLayout Line(bool isColumn, float gap, IEnumerable<ISceneNode?> children) =>
        Group(children).Add(new LineLayout { IsColumn = isColumn, Spacing = gap, FitsWidth = true, FitsHeight = true });

    private static T Styled<T>(this T text, TextStyle style, float width) where T : ISceneNode =>
        text.Within(width).Set(_ => text.Object.Require<Label>().Style = style);
}

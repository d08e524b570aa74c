namespace PoolMOX.Game.UI;

// A button makes no sound and reports nothing by itself: its handler or a ButtonHelper does.
public static partial class Kit
{
    private const float LipHeight = 9;
    private const float LipShadow = 5;

    public static Button GoButton(ISceneNode caption, Action? onClick, string? icon = null, float width = Theme.ButtonWidth) =>
        TextButton(Theme.Go, new(width, Theme.ButtonHeight), onClick, OptionalIcon(icon), caption);

    public static Button SecondButton(
        ISceneNode caption, Action? onClick, string? icon = null, float width = Theme.ButtonWidth) =>
        TextButton(Theme.Second, new(width, Theme.ButtonHeight), onClick, OptionalIcon(icon), caption);

    public static Button DangerButton(
        ISceneNode caption, Action? onClick, string? icon = null, float width = Theme.ButtonWidth) =>
        TextButton(Theme.Danger, new(width, Theme.ButtonHeight), onClick, OptionalIcon(icon), caption);

    /// <summary>A button that shows an ad, and says so by its colour and its mark.</summary>
    public static Button AdButton(ISceneNode caption, Action? onClick, float width = Theme.ButtonWidth) =>
        TextButton(Theme.Ad, new(width, Theme.ButtonHeight), onClick, OptionalIcon("icon_ad"), caption);

    /// <summary>A button that costs coins: the caption, if it has one, then a coin and the price.</summary>
    public static Button PriceButton(
        ISceneNode? caption, Label price, Action? onClick, Color? color = null, float width = Theme.ButtonWidth) =>
        TextButton(color ?? Theme.Go, new(width, Theme.ButtonHeight), onClick, caption, Icon("icon_gold", 50), price);

    /// <summary>A button of any colour and size around a row of texts and icons. The texts are styled and fitted to it.</summary>
    public static Button TextButton(Color color, Vector2 size, Action? onClick, params ISceneNode?[] content)
    {
        var parts = content.OfType<ISceneNode>().ToArray();
        var texts = Array.FindAll(parts, part => part.Object.Get<Label>() is not null);
        var iconsWidth = parts.Except(texts).Sum(part => part.Object.Rect.Width);
        var room = size.X - size.Y * 0.45f - iconsWidth - Theme.SmallGap * (parts.Length - 1);

        // Of several texts the first is the caption, and the others are short numbers.
        var numberWidth = room * 0.38f;
        var style = Theme.On(color, Math.Max(size.Y * 0.37f, 24));
        for (var i = 0; i < texts.Length; i++)
            texts[i].Styled(style, i == 0 ? room - numberWidth * (texts.Length - 1) : numberWidth);

        var borders = Math.Min(size.Y / Theme.ButtonHeight, 1);
        var lip = Art(KitArt.Lip(color)).Stretched(0, LipHeight * borders, 0, -LipShadow * borders);
        var face = Art(KitArt.Face(color)).Stretched(0, 0, 0, (LipHeight + 2) * borders);
        lip.BorderScale = face.BorderScale = borders;
        return Raised(size, lip, face.With(Row(Theme.SmallGap, parts).At(0, 1)), onClick);
    }

    /// <summary>Gives a <see cref="TextButton"/> another colour, for one that offers now coins and now an ad.</summary>
    public static Button Recolored(this Button button, Color color)
    {
        var (lip, face) = (button.Object.Children[0], button.Object.Children[1]);
        (lip.Require<Image>().Sprite, face.Require<Image>().Sprite) = (KitArt.Lip(color), KitArt.Face(color));
        foreach (var label in face.FindAll<Label>(includeInactive: true))
            label.Style = Theme.On(color, label.Style.Size);
        return button;
    }

    public static Button RoundButton(string glyph, Action? onClick, Color? color = null, float size = 88)
    {
        var lip = Art(KitArt.DiscLip(color ?? Theme.Second)).Stretched(0, size * 0.07f, 0, -size * 0.07f);
        var face = Art(KitArt.Disc(color ?? Theme.Second)).Stretched().With(Icon(glyph, size * 0.6f));
        return Raised(new(size), lip, face, onClick).Named(glyph);
    }

    public static Button CloseButton(Action? onClick) => RoundButton("glyph_close", onClick, Theme.Danger, 78).Named("Close");

    /// <summary>Makes any part a button, which shrinks a little while it is pressed.</summary>
    public static Button Tappable(ISceneNode part, Action? onClick) =>
        Clickable(Space(part.Object.Rect.Width, part.Object.Rect.Height).With(part), onClick)
            .Having(new ButtonLook(part, sinks: false));

    /// <summary>An on and off switch; listen to its <see cref="Toggle.Changed"/>.</summary>
    public static Toggle Switch(bool isOn = false)
    {
        var lit = Art(KitArt.Pill(Theme.Go)).Stretched(5).Set(image => image.BorderScale = 1.3f);
        var knob = Art(KitArt.Card(Theme.Cream)).Sized(66, 68);
        var toggle = Art(KitArt.Groove).Set(image => image.BorderScale = 1.25f).Sized(132, 58).Named("Switch").Blocking()
            .With(lit, knob).Object.Add(new Toggle { IsOn = isOn });
        return toggle.Having(new SwitchLook(lit, knob));
    }

    private static Image? OptionalIcon(string? key) => key is null ? null : Icon(key, 56);

    private static Button Raised(Vector2 size, Image lip, Image face, Action? onClick) =>
        Clickable(Space(size.X, size.Y).With(lip, face), onClick).Having(new ButtonLook(face, sinks: true, lip));

    private static Button Clickable(SceneObject node, Action? onClick) =>
        node.Named("Button").Blocking().Add<Button>().Set(button => button.Clicked += onClick);
}

namespace PoolMOX.Game.UI;

public static partial class Kit
{
    /// <summary>A hollow in a board, to set something off.</summary>
    public static Image Well(float width, float height) => Art(KitArt.Well).Sized(width, height);

    /// <summary>A raised tile.</summary>
    public static Image Card(float width, float height, Color? color = null) =>
        Art(KitArt.Card(color ?? Theme.Cream)).Sized(width, height);

    /// <summary>Dark glass with a gold rim, for light text over the table or the map.</summary>
    public static Image Plate(float width, float height) => Art(KitArt.Plate).Sized(width, height);

    /// <summary>A solid plate behind a group of controls over the table. A touch on it reaches neither the table nor the controls.</summary>
    public static Image Tray(float width = 0, float height = 0) =>
        Art(KitArt.Tray).Named("Tray").Sized(width, height).Blocking().Having(new TouchSink());

    /// <summary>An amount beside its icon, and a plus button when there is a handler for one.</summary>
    public static Image Counter(Image icon, Label amount, Action? onPlus = null, float width = 210)
    {
        var plusRoom = onPlus is null ? 14 : 46;
        amount.Style = Theme.Number with { Size = 30 };
        return Plate(width, 58).Named("Counter").With(
            amount.Stretched(52, 0, plusRoom, 0),
            icon.Sized(72, 72).At(Anchor.Left, 16, 0),
            onPlus is null ? null : RoundButton("glyph_plus", onPlus, Theme.Go, 52).At(Anchor.Right, -18, 2));
    }

    /// <summary>A small count or word on a coloured rod that grows with it.</summary>
    public static Image Badge(ISceneNode text, Color? color = null)
    {
        var surface = color ?? Theme.Danger;
        return Art(KitArt.Pill(surface)).Named("Badge").With(text.Styled(Theme.On(surface, 24), 260))
            .Having(new LineLayout { Padding = new(13, 0), FitsWidth = true });
    }

    /// <summary>The mark that says something is waiting.</summary>
    public static Image RedDot() => Art(KitArt.Pill(Theme.Danger)).Sized(30, 30).Named("RedDot");

    /// <summary>An empty star that can be lit.</summary>
    public static StarSlot Star(float size, bool lit = true)
    {
        var star = Icon("icon_star", size).Set(image => image.SetActive(lit));
        return Icon("icon_star_empty", size).With(star).Object.Add(new StarSlot(star));
    }

    /// <summary>A bar whose <see cref="ProgressBar.Fill"/> shows a share, with an optional text on it.</summary>
    public static ProgressBar Bar(float width, float height = 44, Color? color = null, Label? text = null)
    {
        var fill = Art(KitArt.Pill(color ?? Theme.Go)).Stretched(4);
        (fill.Fill, fill.BorderScale) = (FillKind.FromLeft, (height - 8) / fill.Sprite!.Size.Y);
        var groove = Art(KitArt.Groove).Sized(width, height).Named("Bar");
        groove.BorderScale = height / groove.Sprite!.Size.Y;
        return groove.With(fill, text?.Styled(Theme.Caption, width - height)).Object.Add(new ProgressBar(fill));
    }

    /// <summary>A bar that the pointer sets.</summary>
    public static Slider SliderBar(float width)
    {
        var knob = Card(44, 60).At(Anchor.Left, 0, 0);
        var bar = Bar(width, 32).Blocking().With(knob);
        return bar.Object.Add<Slider>().Having(new SliderLook(bar.Fill, knob));
    }

    /// <summary>A short message on a plate that grows with it.</summary>
    public static Image Toast(ISceneNode text) => Plate(0, 0).Named("Toast")
        .With(text.Styled(Theme.Number with { Size = 30 }, 580).Wrapped())
        .Having(new LineLayout { Padding = new(40, 26), FitsWidth = true, FitsHeight = true });

    /// <summary>A window on a column that scrolls. Rows added later go under the view's content.</summary>
    public static ScrollView ScrollList(float width, float height, params IEnumerable<ISceneNode?> rows)
    {
        var column = Column(Theme.SmallGap, rows).Pivoted(Anchor.Top).At(Anchor.Top, 0, 0);
        column.Padding = new(0, Theme.SmallGap);
        return Space(width, height).Named("ScrollList").Blocking().Having(new Mask { CornerRadius = 22 }).With(column)
            .Add(new ScrollView { Content = column.Rect });
    }
}

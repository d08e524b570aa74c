namespace PoolMOX.Game.UI;

public static partial class Kit
{
    private const float DialogSide = (Theme.DialogWidth - Theme.ContentWidth) / 2;
    private const float BarShadow = 16;

    /// <summary>A screen that lets the pointer through wherever it has nothing: a panel, a toast, a banner.</summary>
    public static SceneObject Overlay<TView>(Func<TView, ISceneNode> content) where TView : Component, new()
    {
        var screen = Layer().Named(typeof(TView).Name);
        return screen.With(Layer(content(screen.Add<TView>())).Named("Root"));
    }

    /// <summary>A screen over a dark veil that takes every touch that misses it.</summary>
    /// <param name="onVeilClick">Gives the view's handler for a click on the veil, if it has one.</param>
    public static SceneObject Popup<TView>(Func<TView, ISceneNode> content, Func<TView, Action>? onVeilClick = null)
        where TView : Component, new()
    {
        var screen = Overlay(content);
        var veil = Solid(Theme.Veil).Named("Veil").Blocking();
        if (onVeilClick is not null)
            veil.Object.Add<Button>().Clicked += onVeilClick(screen.Require<TView>());
        screen.With(veil);
        veil.Object.SiblingIndex = 0;
        return screen;
    }

    /// <summary>
    /// A board under a title ribbon, as high as its column of content. Without a handler it has no close button.
    /// </summary>
    public static DialogFrame Dialog(ISceneNode title, Action? onClose, params IEnumerable<ISceneNode?> content) =>
        Dialog(title, Theme.Danger, onClose, content);

    public static DialogFrame Dialog(ISceneNode title, Color ribbon, Action? onClose, params IEnumerable<ISceneNode?> content)
    {
        var frame = Board(Theme.DialogWidth, 0).Named("Dialog").Object.Add<DialogFrame>();
        frame.Having(new LineLayout { IsColumn = true, Spacing = Theme.Gap, Padding = new(DialogSide, 68), FitsHeight = true });
        return frame.With([Space(0, 4), .. content]).With(
            frame.Ribbon = Ribbon(title, ribbon).At(Anchor.Top, 0, -8),
            frame.CloseButton = onClose is null ? null : CloseButton(onClose).At(Anchor.TopRight, -22, -26));
    }

    /// <summary>Cream in a frame of wood and gold.</summary>
    public static Image Board(float width, float height) => Art(KitArt.Board).Sized(width, height).Blocking();

    /// <summary>
    /// Night blue across the screen's top or bottom edge, with a gold rim and a shadow toward the middle. Nothing behind it is
    /// touched.
    /// </summary>
    public static SceneObject EdgeBar(Vector2 edge, float height) =>
        Space(Screen.Width, height).Pivoted(edge).At(edge, 0, 0).Blocking().With(
            // The picture is drawn for the bottom edge, with its shadow outside the bar; at the top it stands on its head.
            Layer(Art("home_bar").Pivoted(Anchor.Top).At(Anchor.Top, 0, BarShadow)).Turned(edge == Anchor.Top ? 180 : 0));

    public static Image Ribbon(ISceneNode title, Color color, float width = 520) =>
        Art(KitArt.Ribbon(color)).Sized(width, 124).With(title.Styled(Theme.On(color, 46), width - 124).At(0, 14));
}

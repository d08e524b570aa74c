namespace PoolMOX.Game.UI;

/// <summary>
/// Shows the state of the button on its object: the face sinks or shrinks under the finger, and the face and its lip, if it has
/// one, take on <see cref="Theme.Off"/> while the button is off.
/// </summary>
public sealed class ButtonLook(ISceneNode face, bool sinks, ISceneNode? lip = null) : Component
{
    private const float SinkShare = 0.06f;
    private const float PressedScale = 0.93f;

    private Button button = null!;
    private FadeGroup shade = null!;
    private FadeGroup? lipShade;
    private Vector2 restPosition;
    private Vector3 restScale;
    private bool isDown;

    public ISceneNode Face => face;

    /// <summary>Whether the face dims while the button is not interactable.</summary>
    public bool Dims { get; set; } = true;

    /// <summary>
    /// Whether the button is off only for a moment's rest after a click, which it does not show: a button that turned dark
    /// after every press would look broken.
    /// </summary>
    public bool Resting
    {
        get;
        set
        {
            field = value;
            if (button is not null)
                Show();
        }
    }

    protected override void OnCreate()
    {
        shade = face.Object.GetOrAdd<FadeGroup>();
        lipShade = lip?.Object.GetOrAdd<FadeGroup>();
        button = Object.Require<Button>();
        button.StateChanged += Show;
        Show();
    }

    private void Show()
    {
        var tint = button.Interactable || Resting || !Dims ? Color.White : Theme.Off;
        shade.Tint = tint.WithAlpha(shade.Alpha);
        lipShade?.Tint = tint.WithAlpha(lipShade.Alpha);
        if (isDown == button.IsPressed)
            return;
        isDown = button.IsPressed;
        if (isDown)
            (restPosition, restScale) = (face.Object.Rect.AnchoredPosition, face.Object.LocalScale);
        if (sinks)
            face.Object.Rect.AnchoredPosition = restPosition - new Vector2(0, isDown ? Rect.Height * SinkShare : 0);
        else
            face.Object.LocalScale = restScale * (isDown ? PressedScale : 1);
    }
}

namespace PoolMOX.Game.UI;

/// <summary>
/// Shows the state of the button on its object: the face sinks or shrinks under the finger, and dims while it is off.
/// </summary>
public sealed class ButtonLook(ISceneNode face, bool sinks) : Component
{
    private const float SinkShare = 0.06f;
    private const float PressedScale = 0.93f;
    private static readonly Color Dimmed = new(0.8f, 0.8f, 0.82f);

    private Button button = null!;
    private FadeGroup shade = null!;
    private Vector2 restPosition;
    private Vector3 restScale;
    private bool isDown;

    public ISceneNode Face => face;

    /// <summary>Whether the face dims while the button is not interactable.</summary>
    public bool Dims { get; set; } = true;

    protected override void OnCreate()
    {
        shade = face.Object.GetOrAdd<FadeGroup>();
        button = Object.Require<Button>();
        button.StateChanged += Show;
        Show();
    }

    private void Show()
    {
        shade.Tint = (button.Interactable || !Dims ? Color.White : Dimmed).WithAlpha(shade.Alpha);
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

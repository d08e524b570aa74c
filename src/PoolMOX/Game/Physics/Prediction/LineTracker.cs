namespace PoolMOX.Game.Physics;

/// <summary>One guide line, with a circle at its start that can say whether a hit is valid.</summary>
public sealed class LineTracker : Component
{
    public const string Key = "LineTracker1";

    public SpriteRenderer circle = null!;
    public LineRenderer lineRenderer = null!;
    public Sprite validCircle = null!, invalidCircle = null!;

    /// <summary>How a solid line ends, and how a fading one does.</summary>
    public Color normalColor = Color.White, fadeColor = Color.White.WithAlpha(0);

    public static LineTracker Template()
    {
        var root = new SceneObject(Key);
        return root.Add(new LineTracker
        {
            lineRenderer = TableLook.AddAimLine(root),
            circle = TableLook.AddHitCircle(root),
            validCircle = TableLook.ValidCircle,
            invalidCircle = TableLook.InvalidCircle,
        });
    }

    public void UpdateTracker(Vector3[] posList, Color color, bool showHitCircle, bool fadeOut, bool valid)
    {
        circle.Sprite = valid ? validCircle : invalidCircle;
        circle.SetActive(showHitCircle);
        Object.LocalPosition = posList[0];
        lineRenderer.Points.Clear();
        lineRenderer.Points.AddRange(posList);
        lineRenderer.Color = color;
        lineRenderer.EndAlpha = (fadeOut ? fadeColor : normalColor).A;
    }
}

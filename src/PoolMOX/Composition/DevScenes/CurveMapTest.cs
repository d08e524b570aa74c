/*
 * Shows a six-point spline as a drawn line with a disc on each point, without starting a battle.
 * BuildScene puts the line, the spline and this component on one object, and OnFirstFrame then
 * fills in the discs and the line.
 */
using PoolMOX.Game.Presentation;
using PoolMOX.Game.UI;

namespace PoolMOX.Composition;

/// <summary>A development scene that marks the points of a spline and draws a line along it.</summary>
public sealed class CurveMapTest : Component
{
    private const float StepLength = 0.5f;
    private const int Accuracy = 3;

    public LineRenderer lineRenderer = null!;
    public BezierSpline spline = null!;
    public Template pointItem = null!;

    public static void BuildScene()
    {
        GameStage.Build();
        var top = new SceneObject(nameof(CurveMapTest));
        top.Add(new CurveMapTest
        {
            lineRenderer = top.Add(new LineRenderer { Width = 0.3f, Color = Theme.Gold }),
            spline = top.Add(new BezierSpline(
                new(-6, -15, 0), new(5, -10, 0), new(-5, -3, 0), new(6, 3, 0), new(-4, 9, 0), new(5, 15, 0))),
            pointItem = new Template(() => new SceneObject("Point") { Active = false }
                .Add(new SpriteRenderer { Sprite = KitArt.Disc(Theme.Second), Size = new Vector2(2), Order = 1 })),
        });
    }

    protected override void OnFirstFrame()
    {
        Logger.Debug($"spline point ={spline.Count}");
        // The template builds its disc inactive, so each copy has to be switched on.
        for (var index = 0; index < spline.Count; index++)
            pointItem.Instantiate(spline[index], Quaternion.Identity, Object).Active = true;
        lineRenderer.Points.Clear();
        // MoveAlongSpline caps the parameter at 1, which ends the loop with the spline's last
        // point. It moves before it returns, so the point at parameter 0 is not added.
        for (var parameter = 0f; parameter < 1;)
            lineRenderer.Points.Add(spline.MoveAlongSpline(ref parameter, StepLength, Accuracy));
    }
}

using PoolMOX.Game.Battle;
using PoolMOX.Game.UI;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Composition;

/// <summary>A line over the foot of the table that shows an author the shot that a recorder has noted.</summary>
public sealed class ShotReadOut(ShotRecorder recorder) : Component
{
    public Label line = null!;

    /// <summary>The plate leaves room for a button at its right end.</summary>
    public static ShotReadOut Show(ShotRecorder recorder)
    {
        var line = Text("", Theme.Caption with { Size = 22 }).Within(550).At(-26, 0);
        var plate = Plate(640, 60).At(Anchor.Bottom, 0, 180).With(line);
        GameTest.ShowControls(plate);
        return plate.Object.Add(new ShotReadOut(recorder) { line = line });
    }

    protected override void OnFrame()
    {
        var (dir, spin, power) = (recorder.recordData.shotDir, recorder.recordData.shotSpin, recorder.recordData.power);
        line.Text = FormattableString.Invariant($"dir {dir.x:F4} {dir.y:F4}  spin {spin.x:F2} {spin.y:F2}  power {power:F3}");
    }
}

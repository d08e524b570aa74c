namespace PoolMOX.Game.Presentation;

/// <summary>
/// Says that its object, while it is shown, hides the whole of what a camera draws on the screen, which then draws nothing
/// there: as the blurred still behind the one-shot offer hides the table.
/// </summary>
public sealed class CameraCover : Component
{
    public Camera? covered;

    protected override void OnEnable() => Cover(true);

    protected override void OnDisable() => Cover(false);

    private void Cover(bool isCovered)
    {
        if (covered is not null)
            covered.Covered = isCovered;
    }
}

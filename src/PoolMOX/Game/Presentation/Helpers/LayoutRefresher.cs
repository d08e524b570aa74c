namespace PoolMOX.Game.Presentation;

/// <summary>Rebuilds the layouts on and below its object a few frames after it has first appeared.</summary>
public sealed class LayoutRefresher : Component
{
    public int delayFrame = 1;

    protected override void OnFirstFrame() => Run(Refresh());

    private async Flow Refresh()
    {
        await Wait.Frames(delayFrame);
        if (!Object.HasRect)
            return;
        foreach (var group in Object.FindAll<LayoutGroup>().Reverse())
            group.Rebuild();
    }
}

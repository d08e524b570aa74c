namespace PoolMOX.Engine.Scenes;

/// <summary>A component that moves on with the tweens, after the flows of a frame.</summary>
internal interface IAnimated
{
    void Animate();
}

/// <summary>A component that places things once everything else in a frame has happened.</summary>
internal interface ILayout
{
    /// <summary>Brings the layout up to date, and says whether there was anything to do.</summary>
    bool Settle();
}

/// <summary>The lists behind <see cref="Scene"/>, and the parts of a frame that walk them.</summary>
internal sealed class SceneState
{
    // Each pass settles at least one more level of nested layouts.
    private const int MaxLayoutPasses = 8;

    private static readonly HostLocal<SceneState> Local = new(() => new());

    private readonly List<Component> live = [];
    private readonly List<Component> awaitingFirstFrame = [];
    private readonly List<Component> animated = [];
    private readonly List<Component> layouts = [];
    private readonly List<SceneObject> doomed = [];
    private readonly List<SceneObject> assembledObjects = [];
    private readonly List<Component> assembledComponents = [];
    private int assemblyDepth;

    public static SceneState Current => Local.Value;

    public string Name { get; set; } = "";

    public List<SceneObject> Roots { get; } = [];

    /// <summary>The live components in the order they came alive, among them some that have since been switched off.</summary>
    public List<Component> Listed => live;

    /// <summary>How many times a visual has come alive, which may bring pictures at sizes not drawn before.</summary>
    public long VisualsShown { get; private set; }

    public void NoteNew(SceneObject node)
    {
        if (assemblyDepth > 0)
            assembledObjects.Add(node);
    }

    public void Create(Component component)
    {
        if (assemblyDepth > 0)
        {
            assembledComponents.Add(component);
            return;
        }
        component.RaiseCreate();
        component.FinishCreation();
    }

    /// <summary>
    /// Runs <paramref name="build"/>, holding creation callbacks back until the outermost build has returned. A build that
    /// throws leaves none of its objects behind.
    /// </summary>
    public void Assemble(Action build)
    {
        var firstObject = assembledObjects.Count;
        assemblyDepth++;
        try
        {
            build();
        }
        catch
        {
            foreach (var node in assembledObjects[firstObject..])
                node.DestroyNow();
            throw;
        }
        finally
        {
            if (--assemblyDepth == 0)
                FinishAssembly();
        }
    }

    public void Enlist(Component component, bool needsFirstFrame)
    {
        if (component is Rendering.Visual)
            VisualsShown++;
        if (needsFirstFrame)
            awaitingFirstFrame.Add(component);
        if (component.IsListed)
            return;
        component.IsListed = true;
        live.Add(component);
        if (component is IAnimated)
            animated.Add(component);
        if (component is ILayout)
            layouts.Add(component);
    }

    public void DestroyLater(SceneObject node) => doomed.Add(node);

    public void RunFirstFrames()
    {
        for (var i = 0; i < awaitingFirstFrame.Count; i++)
            awaitingFirstFrame[i].RaiseFirstFrame();
        awaitingFirstFrame.Clear();
    }

    public void RunFrames()
    {
        for (var i = 0; i < live.Count; i++)
            live[i].RaiseFrame();
    }

    public void RunAnimations()
    {
        for (var i = 0; i < animated.Count; i++)
        {
            if (animated[i].IsLive)
                Logger.Guard((IAnimated)animated[i], static component => component.Animate());
        }
    }

    public void RunLateFrames()
    {
        for (var i = 0; i < live.Count; i++)
            live[i].RaiseLateFrame();
    }

    public void DestroyPending()
    {
        for (var i = 0; i < doomed.Count; i++)
            doomed[i].DestroyNow();
        doomed.Clear();

        foreach (var component in live)
            component.IsListed = component.IsLive;
        if (live.RemoveAll(static component => !component.IsListed) == 0)
            return;
        animated.RemoveAll(static component => !component.IsListed);
        layouts.RemoveAll(static component => !component.IsListed);
    }

    public void SettleLayouts()
    {
        var changed = true;
        for (var pass = 0; changed && pass < MaxLayoutPasses; pass++)
        {
            changed = false;
            for (var i = 0; i < layouts.Count; i++)
                changed |= layouts[i].IsLive && ((ILayout)layouts[i]).Settle();
        }
    }

    // The lists are emptied first, since a creation callback may instantiate another template.
    private void FinishAssembly()
    {
        var made = assembledComponents.ToArray();
        assembledComponents.Clear();
        assembledObjects.Clear();
        foreach (var component in made)
            component.RaiseCreate();
        foreach (var component in made)
            component.FinishCreation();
    }
}

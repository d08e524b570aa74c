namespace PoolMOX.Engine.Scenes;

/// <summary>
/// A piece of behaviour or of picture on a scene object. An exception in a callback is logged and stops nothing else.
/// </summary>
public abstract class Component : ISceneNode
{
    private List<Flow>? flows;
    private bool enabled = true;
    private bool hasHadCreate, isCreated, hasHadFirstFrame, isEnding;

    public SceneObject Object { get; private set; } = null!;

    /// <summary>The rectangle of the component's object.</summary>
    public UIRect Rect => Object.Rect;

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            RefreshLive();
        }
    }

    /// <summary>Whether the component is enabled and its object active in the scene.</summary>
    public bool IsLive { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool IsListed { get; set; }

    /// <summary>
    /// Makes a flow this component's own, so that it stops when the component is destroyed. The flows that it awaits are not
    /// touched: to have a nested one stop too, write <c>await Run(Nested())</c>.
    /// </summary>
    public T Run<T>(T flow) where T : Flow
    {
        if (isEnding)
        {
            flow.Stop();
        }
        else if (flow.IsRunning)
        {
            (flows ??= []).RemoveAll(static old => !old.IsRunning);
            flows.Add(flow);
        }
        return flow;
    }

    public void StopFlows()
    {
        flows?.ForEach(static flow => flow.Stop());
        flows?.Clear();
    }

    /// <summary>Destroys this component alone, at once.</summary>
    public void Remove()
    {
        End();
        Object.Remove(this);
    }

    /// <summary>Runs once, active or not, when the component is added or its template is instantiated.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Runs once, in the first frame that begins with the component live.</summary>
    protected virtual void OnFirstFrame() { }

    protected virtual void OnFrame() { }

    /// <summary>Runs every frame after flows, tweens and clips have moved things: the place for following them.</summary>
    protected virtual void OnLateFrame() { }

    protected virtual void OnDisable() { }

    /// <summary>Runs once, and only if <see cref="OnCreate"/> has run.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnPause(bool paused) { }

    protected virtual void OnQuit() { }

    internal void AttachTo(SceneObject owner) =>
        Object = Object is null ? owner : throw new InvalidOperationException($"The component is already on {Object}.");

    internal void RaiseCreate()
    {
        if (isEnding)
            return;
        hasHadCreate = true;
        Logger.Guard(this, static component => component.OnCreate());
    }

    internal void FinishCreation()
    {
        isCreated = true;
        RefreshLive();
    }

    internal void RefreshLive()
    {
        var live = isCreated && enabled && !isEnding && Object.ActiveInScene;
        if (live == IsLive)
            return;
        IsLive = live;
        if (live)
        {
            SceneState.Current.Enlist(this, needsFirstFrame: !hasHadFirstFrame);
            Logger.Guard(this, static component => component.OnEnable());
        }
        else
        {
            Logger.Guard(this, static component => component.OnDisable());
        }
    }

    internal void RaiseFirstFrame()
    {
        if (!IsLive || hasHadFirstFrame)
            return;
        hasHadFirstFrame = true;
        Logger.Guard(this, static component => component.OnFirstFrame());
    }

    internal void RaiseFrame()
    {
        if (IsLive && hasHadFirstFrame)
            Logger.Guard(this, static component => component.OnFrame());
    }

    internal void RaiseLateFrame()
    {
        if (IsLive && hasHadFirstFrame)
            Logger.Guard(this, static component => component.OnLateFrame());
    }

    internal void RaisePause(bool paused) => OnPause(paused);

    internal void RaiseQuit() => OnQuit();

    internal void End()
    {
        if (isEnding)
            return;
        isEnding = true;
        StopFlows();
        RefreshLive();
        if (hasHadCreate)
            Logger.Guard(this, static component => component.OnDestroy());
        IsDestroyed = true;
    }
}

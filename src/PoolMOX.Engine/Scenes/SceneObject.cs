using System.Buffers;

namespace PoolMOX.Engine.Scenes;

/// <summary>A named place in the scene's tree, which carries components.</summary>
public sealed partial class SceneObject : ISceneNode
{
    private readonly SceneState scene = SceneState.Current;
    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];
    private bool active = true;
    private bool isDying;

    public SceneObject(string name = "", SceneObject? parent = null)
    {
        Name = name;
        Parent = parent;
        ActiveInScene = parent?.ActiveInScene ?? true;
        Siblings.Add(this);
        parent?.TouchLayout();
        scene.NoteNew(this);
        if (parent is { IsDestroyed: true })
            DestroyNow();
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    /// <summary>The space that this object and those below it are drawn in; none means the parent's, or else the world.</summary>
    public Stage? Stage { get; set; }

    /// <summary>Whether this root object outlives <see cref="Scene.Load"/>.</summary>
    public bool KeepAcrossScenes { get; set; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The object's own switch. It takes part in the game only while all above it are active too.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active == value)
                return;
            active = value;
            Parent?.TouchLayout();
            RefreshActive();
        }
    }

    public bool ActiveInScene { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The place among the parent's children; later ones are drawn on top. A value out of range is clamped.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            if (!Siblings.Remove(this))
                return;
            Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
            Parent?.TouchLayout();
        }
    }

    /// <summary>The names from the root down to here.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    SceneObject ISceneNode.Object => this;

    /// <summary>Rises whenever something changes that a layout of this object's children depends on.</summary>
    internal int LayoutVersion { get; private set; }

    private List<SceneObject> Siblings => Parent?.children ?? scene.Roots;

    /// <summary>
    /// Makes this the last child of <paramref name="parent"/>, keeping its local values or its place in the world.
    /// </summary>
    public void SetParent(SceneObject? parent, bool keepWorld = false)
    {
        if (IsDestroyed || parent == Parent)
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"{Path} cannot become a child of {parent.Path}.");

        var (position, rotation, scale) = keepWorld ? (Position, Rotation, WorldScale) : default;
        var size = keepWorld ? rect?.Size : null;
        Detach();
        Parent = parent;
        Siblings.Add(this);
        parent?.TouchLayout();
        Invalidate();
        if (size is not null)
            Rect.Size = size.Value;
        if (keepWorld)
            (Position, Rotation, WorldScale) = (position, rotation, scale);
        RefreshActive();
        if (parent is { IsDestroyed: true })
            DestroyNow();
    }

    /// <summary>Whether this is the given object, or lies below it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>
    /// Attaches the component. Its creation callback runs now, or inside a template when the template is whole.
    /// </summary>
    public T Add<T>(T component) where T : Component
    {
        component.AttachTo(this);
        components.Add(component);
        scene.Create(component);
        if (isDying)
            component.End();
        return component;
    }

    /// <summary>The object's first component of that type, if it has one.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T wanted)
                return wanted;
        }
        return null;
    }

    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The first such component on this object or above it.</summary>
    public T? FindAbove<T>() where T : class => Get<T>() ?? Parent?.FindAbove<T>();

    /// <summary>The first such component on this object or below it, depth first.</summary>
    public T? Find<T>(bool includeInactive = false) where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    /// <summary>All such components on this object and below it, depth first.</summary>
    public IEnumerable<T> FindAll<T>(bool includeInactive = false) where T : class =>
        Tree(includeInactive).SelectMany(node => node.components.OfType<T>());

    /// <summary>The direct child of that name, active or not.</summary>
    public SceneObject? Child(string name) => children.Find(child => child.Name == name);

    /// <summary>This object and all below it, depth first. Each object's children are those it has when it is reached.</summary>
    public IEnumerable<SceneObject> Tree(bool includeInactive = false)
    {
        // One stack rather than an iterator a level, which cost every object of a deep tree a walk up through them all.
        var pending = new Stack<SceneObject>();
        pending.Push(this);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (var index = node.children.Count - 1; index >= 0; index--)
            {
                if (includeInactive || node.children[index].active)
                    pending.Push(node.children[index]);
            }
        }
    }

    /// <summary>Destroys the object and all below it near the end of this frame.</summary>
    public void Destroy() => scene.DestroyLater(this);

    public void Destroy(float afterSeconds) => DestroyAfter(afterSeconds).Forget();

    public void DestroyChildren() => children.ForEach(child => child.Destroy());

    public void DestroyNow()
    {
        if (isDying)
            return;
        isDying = true;
        foreach (var component in components.ToArray())
            component.End();
        // A child's last callbacks may take a sibling away to safety, or bring in a new one.
        while (children.Find(static child => !child.isDying) is { } next)
            next.DestroyNow();
        IsDestroyed = true;
        ActiveInScene = false;
        Detach();
    }

    public override string ToString() => Path;

    internal void TouchLayout() => LayoutVersion++;

    internal void Remove(Component component) => components.Remove(component);

    private async Flow DestroyAfter(float seconds)
    {
        await Wait.Seconds(seconds);
        Destroy();
    }

    private void Detach()
    {
        // A template's objects are made as roots and adopted moments later, so they are found at the end of the list.
        var siblings = Siblings;
        if (siblings.LastIndexOf(this) is >= 0 and var index)
            siblings.RemoveAt(index);
        Parent?.TouchLayout();
    }

    // Callbacks may add, move and switch objects, so copies of the lists are walked and each state is worked out afresh.
    private void RefreshActive()
    {
        var inScene = active && !IsDestroyed && (Parent?.ActiveInScene ?? true);
        if (inScene == ActiveInScene)
            return;
        ActiveInScene = inScene;
        WalkCopy(components, static component => component.RefreshLive());
        WalkCopy(children, static child => child.RefreshActive());
    }

    // Some objects are switched every frame, so the copy is borrowed. One item needs none: it is read before the visit.
    private static void WalkCopy<T>(List<T> items, Action<T> visit)
    {
        var count = items.Count;
        if (count <= 1)
        {
            if (count == 1)
                visit(items[0]);
            return;
        }
        var copy = ArrayPool<T>.Shared.Rent(count);
        items.CopyTo(copy);
        for (var i = 0; i < count; i++)
            visit(copy[i]);
        ArrayPool<T>.Shared.Return(copy, clearArray: true);
    }
}

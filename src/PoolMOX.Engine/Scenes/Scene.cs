namespace PoolMOX.Engine.Scenes;

/// <summary>The host's tree of scene objects.</summary>
public static class Scene
{
    public static string Name => SceneState.Current.Name;

    public static IReadOnlyList<SceneObject> Roots => SceneState.Current.Roots;

    /// <summary>The number of flows standing in a wait, for finding leaks.</summary>
    public static int WaitingFlowCount => FlowScheduler.Current.Count;

    /// <summary>Destroys every root that is not kept across scenes, then builds the new scene as one template.</summary>
    public static void Load(string name, Action build)
    {
        var scene = SceneState.Current;
        foreach (var root in scene.Roots.Where(root => !root.KeepAcrossScenes).ToArray())
            root.DestroyNow();
        scene.Name = name;
        scene.Assemble(build);
    }

    public static IEnumerable<SceneObject> Objects(bool includeInactive = false) =>
        Roots.Where(root => includeInactive || root.Active).SelectMany(root => root.Tree(includeInactive));

    /// <summary>The first active object of that name.</summary>
    public static SceneObject? Find(string name) => Objects().FirstOrDefault(node => node.Name == name);

    public static T? Find<T>(bool includeInactive = false) where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    public static IEnumerable<T> FindAll<T>(bool includeInactive = false) where T : class =>
        Objects(includeInactive).SelectMany(node => node.Components.OfType<T>());

    internal static void NotifyAll(Action<Component> notice)
    {
        foreach (var component in FindAll<Component>().ToArray())
        {
            if (!component.IsDestroyed)
                Logger.Guard(component, notice);
        }
    }
}

namespace PoolMOX.Engine.Scenes;

/// <summary>
/// A function that builds some objects and binds their fields; a copy is a second call. Creation callbacks wait until the
/// copy is whole and in its place, so they find every field bound.
/// </summary>
public sealed class Template(Func<ISceneNode> build)
{
    /// <summary>Makes a copy under <paramref name="parent"/>, with the local placement that the template gives it.</summary>
    public SceneObject Instantiate(SceneObject? parent = null) => Make(parent, null);

    /// <summary>Makes a copy at a place in the world.</summary>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation, SceneObject? parent = null) =>
        Make(parent, copy => (copy.Position, copy.Rotation) = (position, rotation));

    /// <summary>Makes a copy and returns the component of that type on its top object.</summary>
    public T Instantiate<T>(SceneObject? parent = null) where T : class => Instantiate(parent).Require<T>();

    private SceneObject Make(SceneObject? parent, Action<SceneObject>? place)
    {
        SceneObject copy = null!;
        SceneState.Current.Assemble(() =>
        {
            copy = build().Object;
            copy.SetParent(parent);
            place?.Invoke(copy);
        });
        return copy;
    }
}

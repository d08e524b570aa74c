namespace PoolMOX.Engine.Physics;

/// <summary>The ways from a scene object to its collider and back.</summary>
public static class SceneColliders
{
    extension(SceneObject node)
    {
        /// <summary>Puts the collider on the object, at the object's place, by way of a <see cref="ColliderLink"/>.</summary>
        public T AddCollider<T>(T collider) where T : Collider
        {
            node.Add(new ColliderLink(collider));
            return collider;
        }

        /// <summary>The object's first collider of that type, if it has one.</summary>
        public T? GetCollider<T>() where T : Collider =>
            node.Components.OfType<ColliderLink>().Select(link => link.Collider).OfType<T>().FirstOrDefault();
    }

    extension(Collider collider)
    {
        public ColliderLink Link =>
            collider.Owner as ColliderLink ?? throw new InvalidOperationException("The collider is on no scene object.");

        /// <summary>The scene object that the collider is on.</summary>
        public SceneObject Object => collider.Link.Object;
    }
}

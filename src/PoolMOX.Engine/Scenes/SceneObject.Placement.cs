namespace PoolMOX.Engine.Scenes;

public sealed partial class SceneObject
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private UIRect? rect;
    private Matrix4x4 toWorld;
    private Vector2 size;
    private bool isStale = true;

    /// <summary>The first move of this object, or of one above it, since <see cref="ToWorldMatrix"/> was read.</summary>
    internal event Action? Placed;

    /// <summary>The object's rectangle in its parent's. Asking for it makes the object part of an interface.</summary>
    public UIRect Rect => rect ?? AddRect();

    public bool HasRect => rect is not null;

    public Vector3 LocalPosition
    {
        get => rect is null ? localPosition : new(rect.AnchorPoint + rect.AnchoredPosition, localPosition.Z);
        set
        {
            rect?.AnchoredPosition = value.XY() - rect.AnchorPoint;
            Change(ref localPosition, value);
        }
    }

    public Quaternion LocalRotation { get => localRotation; set => Change(ref localRotation, value); }

    public Vector3 LocalScale { get => localScale; set => Change(ref localScale, value); }

    /// <summary>The local rotation about z, in degrees anticlockwise.</summary>
    public float Angle
    {
        get => localRotation.ToEuler().Z;
        set => LocalRotation = Vectors.FromEuler(new(0, 0, value));
    }

    public Vector3 Position
    {
        get => Parent is null ? LocalPosition : ToWorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Parent.Rotation * localRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 WorldScale
    {
        get => Parent is null ? localScale : Parent.WorldScale * localScale;
        set => LocalScale = Unscale(value, Parent?.WorldScale ?? Vector3.One);
    }

    public Matrix4x4 ToWorldMatrix
    {
        get
        {
            Refresh();
            return toWorld;
        }
    }

    /// <summary>How the object's x-y plane looks from straight above.</summary>
    public Matrix3x2 ToWorldPlane
    {
        get
        {
            Refresh();
            return new(toWorld.M11, toWorld.M12, toWorld.M21, toWorld.M22, toWorld.M41, toWorld.M42);
        }
    }

    internal Vector2 RectSize
    {
        get
        {
            Refresh();
            return size;
        }
    }

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, ToWorldMatrix);

    public Vector3 ToLocal(Vector3 worldPoint)
    {
        var offset = (Parent?.ToLocal(worldPoint) ?? worldPoint) - LocalPosition;
        return Unscale(Vector3.Transform(offset, Quaternion.Inverse(localRotation)), localScale);
    }

    /// <summary>Marks this object and those below it for working out again. Below a stale object all is stale already.</summary>
    internal void Invalidate()
    {
        if (isStale)
            return;
        isStale = true;
        foreach (var child in children)
            child.Invalidate();
        Placed?.Invoke();
    }

    // An axis that is scaled to nothing cannot be undone; it is left as it is rather than made infinite.
    private static Vector3 Unscale(Vector3 v, Vector3 by) =>
        v / new Vector3(by.X == 0 ? 1 : by.X, by.Y == 0 ? 1 : by.Y, by.Z == 0 ? 1 : by.Z);

    private UIRect AddRect()
    {
        var position = localPosition;
        rect = new UIRect(this);
        Invalidate();
        if (position != default)
            LocalPosition = position;
        return rect;
    }

    private void Change<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value))
            return;
        field = value;
        Invalidate();
    }

    private void Refresh()
    {
        if (!isStale)
            return;
        Parent?.Refresh();
        size = rect?.WorkOutSize() ?? default;
        toWorld = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation);
        toWorld.Translation = LocalPosition;
        if (Parent is not null)
            toWorld *= Parent.toWorld;
        isStale = false;
    }
}

namespace PoolMOX.Engine.Input;

/// <summary>A flat shape in the world. A live component that is one takes pointer events, with no further registration.</summary>
public interface IHitShape
{
    bool Contains(Vector2 worldPoint);
}

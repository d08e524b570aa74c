namespace PoolMOX.Engine.UI;

/// <summary>The root of an interface: a rectangle of the screen's size, centred on the origin of the interface's world.</summary>
public sealed class Canvas : Component
{
    public const float UnitsPerWorldUnit = 100;

    /// <summary>Its place among other canvases and loose visuals of the interface.</summary>
    public int Order { get; init; }

    protected override void OnCreate()
    {
        Object.Stage = Stage.Interface;
        Object.LocalScale = new Vector3(1 / UnitsPerWorldUnit);
        Rect.Size = Screen.Size;
    }
}

namespace PoolMOX.Framework.UI;

/// <summary>The layer of a screen: a panel replaces the other panels, and a pop-up lies above them.</summary>
public enum ViewType
{
    Undefined = 0,
    Panel = 1,
    Popup = 2,
}

/// <summary>What the opening of a pop-up does to the others.</summary>
public enum OpenBehaviour
{
    Undefined = 0,

    /// <summary>While this pop-up is open, every other open pop-up is hidden.</summary>
    HideOtherPopups = 1,
}

/// <summary>How a screen comes and goes.</summary>
public enum ViewAnimType
{
    Undefined = 0,

    /// <summary>The screen's child "Root" grows on opening and shrinks on closing.</summary>
    Scale = 1,
}

/// <summary>How one screen is made, shown and put away.</summary>
/// <param name="Path">The key of its template, and the name of its object; empty for an id without a screen.</param>
/// <param name="UsingCache">A closed instance is parked and reused by the next open.</param>
/// <param name="DualInstance">Several instances may be open at once.</param>
/// <param name="DontDestroyOnLoad">It is skipped when panels, or all screens, are cleared.</param>
public record struct ViewConfig(
    string? Path,
    bool UsingCache,
    bool DualInstance,
    bool DontDestroyOnLoad,
    ViewType ViewType,
    OpenBehaviour Behaviour,
    int OverlayOpacity,
    ViewAnimType AnimType);

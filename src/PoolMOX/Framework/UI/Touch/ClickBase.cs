using PoolMOX.Framework.Utilities;

namespace PoolMOX.Framework.UI;

/// <summary>What the two touch helpers share: the record of the touch, and the rules for when a click counts.</summary>
public abstract class ClickBase : Component
{
    public readonly UserTouchData data = new();

    /// <summary>While false, the next click is swallowed.</summary>
    public bool canClickAsButton = true;

    /// <summary>The least time between two clicks.</summary>
    public float clickEventIntervalMillisecond = 0.5f;

    private long lastClickMs;

    public bool isClicking { get; protected set; }

    public void SetLayerOrder(int order) => Object.SetPosZ(order);

    /// <summary>Whether the click was cancelled. Asking lets the next one through.</summary>
    protected bool TakeCancellation()
    {
        var cancelled = !canClickAsButton;
        canClickAsButton = true;
        return cancelled;
    }

    /// <summary>Counts a click unless it follows the last too closely. A clock that was set back holds none up.</summary>
    protected bool AcceptClick()
    {
        var now = TimeUtils.GetCurrentTimeUnix();
        if (now >= lastClickMs && now - lastClickMs < clickEventIntervalMillisecond)
            return false;
        lastClickMs = now;
        return true;
    }
}

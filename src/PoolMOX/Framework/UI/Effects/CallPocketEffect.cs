/*
 * Shows one of two effects on a pocket marker, or hides the marker altogether, according to the
 * state last set.
 */
using PoolMOX.Game.Physics;

namespace PoolMOX.Framework.UI;

/// <summary>The marker of a pocket that can be, or has been, called.</summary>
public sealed class CallPocketEffect : Component
{
    public SceneObject selectFx = null!, unSelectFx = null!;
    public CallPocketState state;

    public void SetState(CallPocketState state)
    {
        if (state == this.state)
            return;
        this.state = state;
        // An undefined value is remembered, but leaves the marker looking as it did.
        if (!Enum.IsDefined(state))
            return;
        Object.Active = state != CallPocketState.None;
        selectFx.Active = state == CallPocketState.Selected;
        unSelectFx.Active = state == CallPocketState.UnSelected;
    }
}

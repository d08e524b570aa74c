using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Battle;

/// <summary>Shows the chosen spin as a dot on a panel's spin button.</summary>
public sealed class SpinButton : Component
{
    private const float DotReach = 20;

    public UIRect spinDot = null!;

    /// <summary>The button, in its place at the bottom right of a panel.</summary>
    public static Button Template(Action? onClick)
    {
        var dot = Icon("spin_dot", 22);
        return Tappable(Icon("hud_socket", 100).With(Icon("spin_ball", 78), dot), onClick).Named(nameof(SpinButton))
            .At(Anchor.BottomRight, -116, 70).Having(new SpinButton { spinDot = dot.Rect });
    }

    protected override void OnCreate()
    {
        EventBus.Subscribe<Vector2>(EventBusConstant.UIBattleSpinChange, OnSpinChange);
        EventBus.Subscribe<BattleState>(EventBusConstant.BattleStateChange, OnEnterBattleState);
    }

    protected override void OnDestroy()
    {
        EventBus.Unsubscribe<Vector2>(EventBusConstant.UIBattleSpinChange, OnSpinChange);
        EventBus.Unsubscribe<BattleState>(EventBusConstant.BattleStateChange, OnEnterBattleState);
    }

    private void OnSpinChange(Vector2 spin) => spinDot.AnchoredPosition = spin * DotReach;

    private void OnEnterBattleState(BattleState state)
    {
        // After each of these the cue is set up anew, without spin.
        if (state is BattleState.RoundShot or BattleState.RollBackStart or BattleState.Start)
            OnSpinChange(Vector2.Zero);
    }
}

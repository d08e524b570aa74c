namespace PoolMOX.Game.Physics;

/// <summary>What the cue tells anyone who wants to follow the player's hand.</summary>
public sealed class BattleCueListener
{
    public Action? onCueMoveStart, onCueMoving, onCueMoveEnd, onCueRotate, onCueShoot;
}

using PoolMOX.Game.Physics;
using PoolMOX.Tools.Levels;

namespace PoolMOX.Tools;

public sealed partial class HeadlessGame
{
    /// <summary>Plays a stored stroke in the battle, calling its pocket first if the round asks for one.</summary>
    public ShootResult Play(Stroke stroke)
    {
        if (TableScene.table.isCallPocketing)
            CallPocket(stroke.Call ?? 0);
        return Shoot(stroke.Direction, stroke.Power);
    }
}

namespace PoolMOX.Game.Battle;

/// <summary>The animations of the finger that lifts balls.</summary>
public enum FingerAnimEnum
{
    IDLE,
    DOWN,
}

/// <summary>Names the finger's clips.</summary>
public static class FingerAnimEnumHelper
{
    public static string GetName(FingerAnimEnum anim) => anim switch
    {
        FingerAnimEnum.IDLE => "hand_idle",
        FingerAnimEnum.DOWN => "hand_down",
        _ => throw new ArgumentOutOfRangeException(nameof(anim), anim, null),
    };
}

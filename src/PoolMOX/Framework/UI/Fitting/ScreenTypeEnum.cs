namespace PoolMOX.Framework.UI;

/// <summary>The shape of the screen, compared with the one that the interface is designed for.</summary>
public enum ScreenTypeEnum
{
    DEFAULT = 0,
    SHORT = 1,
    LONG = 2,
}

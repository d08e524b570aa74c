using PoolMOX.Framework.UI;

namespace PoolMOX.Game.UI;

/// <summary>The first screen, shown while the launcher works.</summary>
public sealed class StartupView : ViewComp
{
    private static readonly HostLocal<bool> Loading = new(() => true);

    public static bool isLoading { get => Loading.Value; set => Loading.Value = value; }
}

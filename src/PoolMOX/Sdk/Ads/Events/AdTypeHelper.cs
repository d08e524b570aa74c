/*
 * Maps kinds to native names in one switch, which the reverse lookup searches.
 */
namespace PoolMOX.Sdk;

/// <summary>Converts between kinds of ad and their native names.</summary>
public static class AdTypeHelper
{
    public static string GetAdName(AdType type) => type switch
    {
        AdType.REWARD => AdConstants.AD_TYPE_REWARD,
        AdType.INTER => AdConstants.AD_TYPE_INTER,
        AdType.BANNER => AdConstants.AD_TYPE_BANNER,
        AdType.NATIVE => AdConstants.AD_TYPE_NATIVE,
        _ => "",
    };

    /// <summary>
    /// "bannerAd" gives BANNER, while null or an unknown name gives NONE, the enum's default.
    /// </summary>
    public static AdType GetTypeWithName(string? name) =>
        Enum.GetValues<AdType>().FirstOrDefault(type => GetAdName(type) == name);
}

using PoolMOX.Sdk;

namespace PoolMOX.Game.UI;

/// <summary>Registers the two pop-ups around rewarded ads, and the card that the desktop shows in place of an ad.</summary>
public static class AdTemplates
{
    public static void Register(AssetCatalog catalog)
    {
        catalog.AddTemplate(nameof(AdFailPop), AdFailPop.Template);
        catalog.AddTemplate(nameof(AdLoadingView), AdLoadingView.Template);
        catalog.Add(StandInAds.CardKey, () => (StandInAds.DrawCard)StandInAdCard.Template);
    }
}

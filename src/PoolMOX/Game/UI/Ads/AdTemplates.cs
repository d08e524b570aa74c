namespace PoolMOX.Game.UI;

/// <summary>Registers the two pop-ups around rewarded ads.</summary>
public static class AdTemplates
{
    public static void Register(AssetCatalog catalog)
    {
        catalog.AddTemplate(nameof(AdFailPop), AdFailPop.Template);
        catalog.AddTemplate(nameof(AdLoadingView), AdLoadingView.Template);
    }
}

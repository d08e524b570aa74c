namespace PoolMOX.Game.UI.Home;

/// <summary>Registers the start-up view, the home screen and the pop-ups that lead into a level.</summary>
public static class HomeTemplates
{
    public static void Register(AssetCatalog catalog)
    {
        catalog.AddTemplate("StartupView", StartupView.Template);
        catalog.AddTemplate("HomeView", HomeView.Template);
        catalog.AddTemplate("LeagueUnlockView", LeagueUnlockPopView.Template);
        catalog.AddTemplate("GuideEndPop", GuideEndPop.Template);
        catalog.AddTemplate("LevelStartPopViewV3", () => LevelStartPopViewV3.Template(isBoss: false));
        catalog.AddTemplate("BossLevelStartPopViewV3", () => LevelStartPopViewV3.Template(isBoss: true));
        catalog.AddTemplate("LevelStartPopViewV2", () => LevelStartPopViewV2.Template(isBoss: false));
        catalog.AddTemplate("BossLevelStartPopViewV2", () => LevelStartPopViewV2.Template(isBoss: true));
        catalog.AddTemplate("LevelStartPopView", LevelStartPopView.Template);
        catalog.AddTemplate("BossLevelStartPopView", BossLevelStartPopView.Template);
        PropSelectedFx.Register(catalog);
    }
}

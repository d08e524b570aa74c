using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;
using PoolMOX.Game.Presentation;
using PoolMOX.Sdk;

namespace PoolMOX.Game.UI.Home;

/// <summary>The first screen: it shows that the launcher is working, and then hands over to the home screen.</summary>
public sealed partial class StartupView : ViewComp
{
    private const string LoadingTerm = "Startup_Loading";

    private static readonly string[] LoadingSuffixes = [".", "..", "..."];
    private static readonly HostLocal<bool> IsLoading = new(() => true);

    public Label _loadingTxt = null!;
    public Button startButton = null!;

    private string _loadingStr = "";
    private int _loadingTime;
    private bool isClose;

    /// <summary>True until the launcher has finished.</summary>
    public static bool isLoading { get => IsLoading.Value; set => IsLoading.Value = value; }

    public async Flow ShowLoadingTxt()
    {
        startButton.SetActive(false);
        isClose = false;
        while (isLoading)
        {
            _loadingTime++;
            _loadingTxt.Text = _loadingStr + LoadingSuffixes[_loadingTime % LoadingSuffixes.Length];
            await Wait.Seconds(1);
        }
        _loadingTxt.SetActive(false);

        var isFirstRun = !DataBase.Battle.GuideLevelPass;
        if (isFirstRun)
            DataBase.Battle.GuideLevelPass = true;
        else
            ClearLastPlayRecord();
        GoHome(openNextLevel: isFirstRun).Forget();
    }

    public void OnStartButtonClick()
    {
        if (isClose)
            return;
        isClose = true;
        if (!DataBase.TimeFilter.isFirstTimeLogin)
            AdMgr.INSTANCE.ShowInterAd(AdPlace.INTER_AD_START_UP);
        GoHome(openNextLevel: false).Forget();
    }

    public async Flow GoHome(bool openNextLevel)
    {
        VersionUpdaterFixer();
        await GameManager.Instance.LaunchGoHome(openNextLevel);
        // The home screen is a panel too, so its opening has normally closed this one.
        if (!IsDestroyed)
            Close();
    }

    // The language table is among the things being loaded, so this screen reads the words that the game ships with.
    protected override void OnInit()
    {
        if (Localiser.Codes.Count == 0)
            LocalizeManager.InitFromFile();
        _loadingTxt.Text = Localiser.Translate(LoadingTerm);
    }

    protected override void OnOpen()
    {
        _loadingStr = _loadingTxt.Text;
        Run(ShowLoadingTxt());
    }

    protected override void OnDestroy() => GameManager.ReleaseRes();

    private static void VersionUpdaterFixer() => DataBase.Item.VersionFixCoin();

    private static void ClearLastPlayRecord()
    {
        var progress = DataBase.Battle;
        progress.LastSettlementLevelIndex = progress.LastSettlementBossLevelIndex = progress.CurrentPlayLevelIndex = 0;
    }
}

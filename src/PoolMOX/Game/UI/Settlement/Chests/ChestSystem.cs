using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;

namespace PoolMOX.Game.UI.Settlement;

/// <summary>Carries the chests' progress from the win screen to the home screen, and opens the chests that are full.</summary>
public sealed class ChestSystem
{
    private const int NotRemembered = -1;
    private const float BeatSeconds = 0.2f;

    private static readonly HostLocal<ChestSystem> _instance = new(() => new());

    private ChestProgress _starsChest = null!, _crownsChest = null!;
    private int _starsProgressInitValue, _crownsProgressInitValue;
    private int _starsMaxValue, _crownsMaxValue;
    private MapInfo _mapInfo;

    public static ChestSystem Instance => _instance.Value;

    private static ChestBoxTable Saved => DataBase.ChestBox;

    /// <summary>Takes the bars of a newly built home screen.</summary>
    public void Init(ChestProgress starChest, ChestProgress crownChest)
    {
        (_starsChest, _crownsChest) = (starChest, crownChest);
        InitStarsAndCrownsProgress();
        InitProgress();
    }

    /// <summary>The bars start from before the last win, if its gain has not been shown yet.</summary>
    public void InitStarsAndCrownsProgress()
    {
        _starsProgressInitValue = StartOf(ChestType.NORMAL, GlobalVariate.LastStarsProgress);
        _crownsProgressInitValue = StartOf(ChestType.LEGEND, GlobalVariate.LastCrownsProgress);
    }

    public void InitProgress()
    {
        _starsChest.Init(_starsProgressInitValue, _starsMaxValue = TargetOf(ChestType.NORMAL));
        _crownsChest.Init(_crownsProgressInitValue, _crownsMaxValue = TargetOf(ChestType.LEGEND));
    }

    /// <summary>Saves the gains of one win. What exceeds a chest's target is lost.</summary>
    public void UpdateProgressData(int starsIncrement, int crownsIncrement, MapInfo mapInfo)
    {
        GlobalVariate.LastStarsProgress = Saved.GetCurProgress(ChestType.NORMAL);
        GlobalVariate.LastCrownsProgress = Saved.GetCurProgress(ChestType.LEGEND);
        if (starsIncrement >= 1)
            Saved.AddProgress(ChestType.NORMAL, starsIncrement);
        if (crownsIncrement >= 1)
            Saved.AddProgress(ChestType.LEGEND, crownsIncrement);
        _mapInfo = mapInfo;
    }

    /// <summary>Moves the bars to the saved progress, and ends when every full chest has been opened and dismissed.</summary>
    public async Flow UpdateProgress()
    {
        // A flow of its own, so that stopping this one cannot leave a chest recorded as opened but unpaid.
        await FillAndOpen();
        await Wait.Seconds(BeatSeconds);
    }

    public ChestViewModel? GetChestOpenInfo(bool starChestOpen, bool crownChestOpen) => (starChestOpen, crownChestOpen) switch
    {
        (true, true) => Request(ChestPopView.OPEN_CHEST_TYPE_BOTH),
        (true, false) => Request(ChestPopView.OPEN_CHEST_TYPE_NORMAL),
        (false, true) => Request(ChestPopView.OPEN_CHEST_TYPE_LEGEND),
        _ => null,
    };

    private static int StartOf(ChestType type, int remembered) =>
        remembered == NotRemembered ? Saved.GetCurProgress(type) : remembered;

    private static int TargetOf(ChestType type) =>
        ChestConfigAccessor.INSTANCE.GetChestBoxTargetAmount(Saved.GetConfigType(type));

    private static async Flow MoveBar(ChestProgress bar, int progress)
    {
        if (bar.IsAlive())
            await bar.UpdateProgress(progress, null);
    }

    // Until the pop-up has taken the chests over, it falls to this flow to pay them if the game quits.
    private static async Flow ShowChests(ChestViewModel request, Flow barsFilled)
    {
        void PayUnseen() => Array.ForEach(request.Chests, chest => new ChestLoot(chest).GrantRest());

        var processFinish = false;
        request.closeCallback = () => processFinish = true;
        App.Quitting += PayUnseen;
        await barsFilled;
        await Wait.While(() => UIController.Instance.GetView<ViewComp>(ViewId.ChestPopView) is not null);
        var isShown = await UIController.Open(ViewId.ChestPopView, request) != UIController.NotOpened;
        App.Quitting -= PayUnseen;
        if (isShown)
            await Wait.Until(() => processFinish);
        else
            PayUnseen();
    }

    private static async Flow ThenBeat(params Flow[] moves)
    {
        await Flow.All(moves);
        await Wait.Seconds(BeatSeconds);
    }

    private ChestViewModel Request(int openType) => new() { openChestType = openType, mapInfo = _mapInfo };

    private async Flow FillAndOpen()
    {
        var currentStars = Saved.GetCurProgress(ChestType.NORMAL);
        var currentCrowns = Saved.GetCurProgress(ChestType.LEGEND);
        var starChestOpen = _starsMaxValue > 0 && currentStars >= _starsMaxValue;
        var crownChestOpen = _crownsMaxValue > 0 && currentCrowns == _crownsMaxValue;
        var starsMove = starChestOpen || _starsProgressInitValue < currentStars;
        var crownsMove = crownChestOpen || _crownsProgressInitValue < currentCrowns;
        RecordArrival(starChestOpen, crownChestOpen, spareStars: currentStars - _starsMaxValue);

        var barsFilled = ThenBeat(
            starsMove ? MoveBar(_starsChest, currentStars) : Flow.Done,
            crownsMove ? MoveBar(_crownsChest, currentCrowns) : Flow.Done);
        if (GetChestOpenInfo(starChestOpen, crownChestOpen) is not { } request)
        {
            await (starsMove ? barsFilled : Flow.Done);
            return;
        }
        await ShowChests(request, barsFilled);
        if (starChestOpen)
            MoveBar(_starsChest, currentStars - _starsMaxValue).Forget();
        if (crownChestOpen)
            MoveBar(_crownsChest, 0).Forget();
        await Wait.Seconds(BeatSeconds);
    }

    private void RecordArrival(bool starChestOpen, bool crownChestOpen, int spareStars)
    {
        if (starChestOpen)
        {
            Saved.OpenChestBox(ChestType.NORMAL);
            Saved.AddProgress(ChestType.NORMAL, spareStars);
        }
        if (crownChestOpen)
            Saved.OpenChestBox(ChestType.LEGEND);
        GlobalVariate.LastStarsProgress = GlobalVariate.LastCrownsProgress = NotRemembered;
        InitStarsAndCrownsProgress();
    }
}

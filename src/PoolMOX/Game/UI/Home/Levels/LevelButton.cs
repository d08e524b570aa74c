using PoolMOX.Framework.UI;
using PoolMOX.Framework.Utilities;
using PoolMOX.Game.Data;
using PoolMOX.Sdk;

namespace PoolMOX.Game.UI.Home;

/// <summary>What level and boss buttons share: three faces, a row of stars, the guide hand and the way into the level.</summary>
public abstract partial class LevelButton : Component
{
    private const int LockedFace = 0, OpenFace = 1, PlayedFace = 2;
    private const int EmptyStar = 0, WonStar = 1;
    private const float StarFlightSeconds = 0.3f;
    private const float SecondsBetweenStars = 0.15f;
    private const float HandSeconds = 0.8f;

    private static readonly Vector3 HandFarPoint = new(45.2f, -42.5f, 0);

    // One for the whole map: two quick taps may land on different buttons.
    private static readonly HostLocal<Flow?> Opening = new();

    public Image CrownImage = null!;
    public SceneObject FlyCrown = null!;

    /// <summary>The face, whose object carries the button.</summary>
    public Image LevelImage = null!;
    public SceneObject Stars = null!;
    public SceneObject Effect1 = null!;
    public SceneObject Effect2 = null!;
    public SceneObject GuideTrans = null!;
    public List<SceneObject> FlyStars = [];
    public List<Sprite> StarsSprites = [];
    public List<Sprite> LevelSprites = [];

    private Image[] _defaultStars = [];

    public int LevelIndex => _model.LevelIndex;

    public Button Button => LevelImage.Object.Require<Button>();

    /// <summary>How many star slots are lit.</summary>
    public int StarsShown => _defaultStars.Count(slot => slot.Sprite == StarsSprites[WonStar]);

    protected MapLevelModel _model { get; private set; } = null!;

    /// <summary>Whether the game, and not the player, is opening the level.</summary>
    protected bool _isAutoOpen { get; set; }

    protected abstract ViewId StartPopUp { get; }

    /// <summary>The level of this kind whose win the map has yet to celebrate.</summary>
    protected abstract int LastSettledIndex { get; }

    protected abstract MapLevelModel? SavedRecord { get; }

    public void SetLevelBtnState(MapLevelModel model) => ShowFace(model.Type);

    public void SetStarsAndCrownShow(MapLevelModel model)
    {
        // After a first win the slots stay empty, for the stars to fly into.
        if (model.LevelIndex == LastSettledIndex && model.PlayTimes == 1)
        {
            Stars.Active = true;
            CrownImage.SetActive(false);
            return;
        }
        foreach (var (i, slot) in _defaultStars.Index())
            slot.Sprite = StarsSprites[i < model.Stars ? WonStar : EmptyStar];
        Stars.Active = FaceOf(model.Type) == PlayedFace;
    }

    /// <summary>After a first win, flies its stars into their slots.</summary>
    public async Flow PlayStarAndCrownAnim()
    {
        if (SavedRecord is { PlayTimes: 1 } last)
        {
            if (last.Type != LevelUnlockType.GetAll)
                EventBus.Dispatch(EventBusConstant.Audio_GetStarsInLevelItem);
            foreach (var (star, slot) in FlyStars.Zip(_defaultStars).Take(last.Stars))
            {
                Fly(star, slot);
                await Wait.Seconds(SecondsBetweenStars);
            }
        }
        await Wait.Frame();
    }

    public void PlayGuideAnim()
    {
        GuideTrans.Active = true;
        GuideTrans.KillTweens();
        GuideTrans.MoveLocalTo(HandFarPoint, HandSeconds).Eased(Ease.Linear).Loops(Tween.Forever, yoyo: true);
    }

    public virtual void AutoOpen()
    {
        _isAutoOpen = true;
        OnLevelBtnClick();
    }

    public void OnLevelBtnClick()
    {
        if (Opening.Value is { IsRunning: true })
            return;
        FPSGUI.StopSaveFps();
        if (!_isAutoOpen)
            ReportTap();
        Opening.Value = Run(OpenStartPopUp());
    }

    protected static void LogTap(string extra) =>
        EventManager.INSTANCE.LogButtonClick(ButtonPlace.map_item_button, ViewId.HomeView, extra);

    protected abstract void ReportTap();

    protected void Show(MapLevelModel model)
    {
        _model = model;
        _defaultStars = [.. Stars.FindAll<Image>(includeInactive: true)];
        SetLevelBtnState(model);
        SetStarsAndCrownShow(model);
    }

    protected virtual void ShowFace(LevelUnlockType type)
    {
        LevelImage.Sprite = LevelSprites[FaceOf(type)];
        Button.Interactable = type != LevelUnlockType.Lock;
        if (type == LevelUnlockType.None)
            Effect1.Active = Effect2.Active = true;
    }

    protected void PopOpen() => Object.PunchScale(new Vector3(0.4f), duration: 0.5f, swings: 2);

    private static int FaceOf(LevelUnlockType type) => type switch
    {
        LevelUnlockType.Lock => LockedFace,
        LevelUnlockType.None => OpenFace,
        _ => PlayedFace,
    };

    private void Fly(SceneObject star, Image slot)
    {
        star.Active = true;
        star.ScaleTo(slot.Object.LocalScale, StarFlightSeconds).Eased(Ease.InQuad);
        star.MoveLocalTo(slot.Object.LocalPosition, StarFlightSeconds).OnComplete(() =>
        {
            slot.SetActive(true);
            slot.Sprite = StarsSprites[WonStar];
        });
    }

    private async Flow OpenStartPopUp()
    {
        var mapInfo = await UIRoot.Instance.Shielding(MapLoader.LoadMapInfo(_model.LevelId));
        // The battle's replays charge the fee that the map carries, so the record must have its fee before the copy.
        LevelEntry.EnsureFee(_model);
        CommonUtil.InitExtraData(ref mapInfo, _model);
        await UIController.Open(StartPopUp, new LevelStartV3ViewModel { levelModel = _model, mapInfo = mapInfo });
    }
}

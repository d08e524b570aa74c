/*
 * Shows one reward level on the map and opens its start pop-up. Init looks up the record and hides
 * the slot if there is none, while SetLevelBtnState derives face, glow and tappability from the
 * record's type. Taps and AutoOpen both go through OnLevelBtnClick, which starts OpenStartPop
 * unless an earlier opening is still running. UnlockLevel changes a locked slot in place and
 * writes the new type to the battle data.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Framework.Utilities;
using PoolMOX.Game.Data;
using PoolMOX.Game.Presentation;
using PoolMOX.Sdk;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Home;

/// <summary>The slot of a reward level beside a normal level of the league map. An open one can be played once.</summary>
public sealed class RewardLevelItem : Component
{
    private const int LockedFace = 0, OpenFace = 1, PlayedFace = 2;
    private const int LevelsPerReward = 10;

    public Image CrownImage = null!, LevelImage = null!;
    public SceneObject Stars = null!, Effect = null!;
    public List<Sprite> StarsSprites = [], LevelSprites = [];

    /// <summary>
    /// Null when this place has no reward level; the slot is then hidden, and UnlockLevel and taps
    /// do nothing.
    /// </summary>
    private MapLevelModel? _levelModel;
    private bool _isAutoOpen;

    /// <summary>A tap's map is being loaded, or its pop-up opened.</summary>
    private bool windowRequire;

    /// <summary>
    /// Found through the image's object, where Template puts the button, so LevelImage must be set
    /// before this is used.
    /// </summary>
    private Button LevelButton => LevelImage.Object.Require<Button>();

    public static RewardLevelItem Template()
    {
        var item = new RewardLevelItem
        {
            StarsSprites = SpritesOf("map_star_empty", "map_star_won"),
            LevelSprites = SpritesOf("map_reward_locked", "map_reward_open", "map_reward_passed"),
        };
        item.LevelImage = Art(item.LevelSprites[LockedFace]).Blocking();
        item.LevelImage.Object.Add<Button>().Having(new ButtonLook(item.LevelImage, sinks: false) { Dims = false })
            .Clicked += item.OnLevelBtnClick;
        return Group(
            item.Effect = Group(Rays(240), Glow(200), Sparkles(150, 150)).Hidden(),
            item.LevelImage,
            item.Stars = Row(0, Art("map_star_empty"), Art("map_star_empty"), Art("map_star_empty")).At(0, -70).Hidden().Object,
            item.CrownImage = Art("map_crown").At(0, 70).Hidden()).Named(nameof(RewardLevelItem)).Add(item);

        static List<Sprite> SpritesOf(params string[] keys) => [.. keys.Select(AssetStore.Get<Sprite>)];
    }

    /// <summary>Binds the slot to the reward level of a normal level, and hides it when there is none.</summary>
    public void Init(int rewardLevelIndex, int normalLevelIndex)
    {
        _levelModel = DataBase.Battle.GetRwLevelRecordByLevelIndex(normalLevelIndex) ?? RecordForUnlockAll(normalLevelIndex);
        Object.Active = _levelModel is not null;
        if (_levelModel is not null)
            SetLevelBtnState(_levelModel);
    }

    public void SetLevelBtnState(MapLevelModel model)
    {
        // The sprite list is ordered locked, open, played, to match the face constants. Types not
        // named here, Lock among them, get the locked face.
        LevelImage.Sprite = LevelSprites[model.Type switch
        {
            LevelUnlockType.None => OpenFace,
            LevelUnlockType.Record or LevelUnlockType.Stars or LevelUnlockType.GetAll => PlayedFace,
            _ => LockedFace,
        }];
        Effect.Active = model.Type == LevelUnlockType.None;
        // A played or locked slot takes no taps, except while all levels are unlocked.
        LevelButton.Interactable = model.Type == LevelUnlockType.None || DataBase.System.UnlockAllLevel;
    }

    public void UnlockLevel()
    {
        Logger.Debug($">>> RewardLevelItem >> UnlockLevel > Type:{_levelModel?.Type}");
        // The pattern also fails on null, so an unbound slot leaves here too.
        if (_levelModel is not { Type: LevelUnlockType.Lock })
            return;
        Object.Active = Effect.Active = LevelButton.Interactable = true;
        LevelImage.Sprite = LevelSprites[OpenFace];
        DataBase.Battle.UpdateRwLevelTypeByLevelIndex(_levelModel.LevelIndex, LevelUnlockType.None);
        EventBus.Dispatch(EventBusConstant.Audio_UnlockLevel);
    }

    public void AutoOpen()
    {
        _isAutoOpen = true;
        OnLevelBtnClick();
    }

    public void OnLevelBtnClick()
    {
        if (_levelModel is null)
            return;
        FPSGUI.StopSaveFps();
        if (!_isAutoOpen)
        {
            EventBus.Dispatch(EventBusConstant.Audio_BtnClick);
            EventManager.INSTANCE.LogButtonClick(
                ButtonPlace.map_item_button, ViewId.HomeView, $"Reward_{_levelModel.LevelIndex}");
        }
        // A second tap during loading still sounds and is logged, but must not open a second
        // pop-up.
        if (!windowRequire)
            Run(OpenStartPop(_levelModel));
    }

    private static MapLevelModel? RecordForUnlockAll(int levelIndex)
    {
        // Ten levels share one row, counted from zero: level 15 gives 15 / 10 - 1 = 0, level 25
        // gives 1. Levels up to 10 have no reward, and an index past the last row yields null
        // instead of an exception.
        if (levelIndex <= LevelsPerReward || !DataBase.System.UnlockAllLevel
            || Config.GetRewardLevelList().ElementAtOrDefault(levelIndex / LevelsPerReward - 1) is not { } row)
        {
            return null;
        }
        var level = row.ToLevel(levelIndex, LevelUnlockType.None);
        DataBase.Battle.UpdateRwLevelRecord(level);
        return level;
    }

    private async Flow OpenStartPop(MapLevelModel level)
    {
        windowRequire = true;
        try
        {
            // The map must be loaded before the pop-up opens, since InitExtraData adds the level's
            // details to it and the view receives the finished model.
            var model = new RwLevelStartViewModel { mapInfo = await MapLoader.LoadMapInfo(level.LevelId) };
            CommonUtil.InitExtraData(ref model.mapInfo, level);
            await UIController.Open(ViewId.RwLevelStartPopView, model);
        }
        finally
        {
            // Cleared even when loading or opening throws; otherwise the slot would ignore taps
            // from then on.
            windowRequire = false;
        }
    }
}

/*
 * Runs one numbered level button on the map. Template builds it once, Init binds it to a level's
 * record, and ShowFace paints the number to suit the record's type. UnlockLevel later turns a
 * locked button into an open one without a new Init. Taps, pop-ups and star animations come from
 * LevelButton, which asks the overrides here for the view, the last settled level and the saved
 * record.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;
using PoolMOX.Game.UI.Settlement;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Home;

/// <summary>The numbered button of a normal level.</summary>
public sealed class LevelItem : LevelButton
{
    private static readonly Color LockedNumber = new(0.52f, 0.52f, 0.52f, 0.4f);
    private static readonly Color OpenNumber = new(1, 0.91f, 0.7f);
    private static readonly TextStyle OpenStyle = Theme.Outlined(42, Theme.Night);

    // Seen through, an outline would smudge the number.
    private static readonly TextStyle LockedStyle = new(42, Theme.Dusk) { Heavy = true };

    public Label LevelText = null!;

    private float _y;

    protected override ViewId StartPopUp => ViewId.LevelStartPopViewV3;

    protected override int LastSettledIndex => DataBase.Battle.LastSettlementLevelIndex;

    protected override MapLevelModel? SavedRecord => DataBase.Battle.GetMapLevelRecordByLevelIndex(LevelIndex);

    public static LevelItem Template()
    {
        var item = new LevelItem { LevelText = Text("", OpenStyle).Within(76).At(0, 7) };
        return item.Build(
            ["map_level_locked", "map_level_current", "map_level_passed"],
            [new(-35, -45), new(0, -54), new(35, -45)],
            lightSize: 1,
            item.LevelText).Add(item);
    }

    public void Init(MapLevelModel model)
    {
        Show(model);
        // Read once at binding, so CScrollView.ScrollToLevel needs Init to have run; it adds the
        // offset of the page itself.
        _y = Rect.AnchoredPosition.Y;
    }

    /// <summary>The button's height above the bottom of its page.</summary>
    public float GetY() => _y;

    public void UnlockLevel()
    {
        Logger.Debug($">>> LevelItem >> UnlockLevel > Type:{_model.Type}");
        // The map calls this after each arrival, whether or not a level was won, so a button whose
        // record is not locked must ignore it.
        if (_model.Type != LevelUnlockType.Lock)
            return;
        ShowFace(LevelUnlockType.None);
        PopOpen();
        DataBase.Battle.UpdateUnlockData();
        EventBus.Dispatch(EventBusConstant.Audio_UnlockLevel);
    }

    /// <summary>Takes the level's cost in energy. With too little it offers more, and then opens the level.</summary>
    public bool DecreaseEnergy(MapInfo mapInfo)
    {
        var isPaid = DataBase.Item.DecreaseEnergy(DefaultConfigAccessor.INSTANCE.GetLevelStartEnergyCost(mapInfo.type));
        // False is not final: AutoOpen goes along as the callback, so the energy view can still
        // open the level later.
        if (!isPaid)
            ResEnergyUI.OpenNormalEnergyView(AutoOpen);
        return isPaid;
    }

    protected override void ReportTap() => LogTap($"Level_{LevelIndex}");

    protected override void ShowFace(LevelUnlockType type)
    {
        base.ShowFace(type);
        (LevelText.Color, LevelText.Style) = type == LevelUnlockType.Lock ? (LockedNumber, LockedStyle) : (OpenNumber, OpenStyle);
        // The number counts through all leagues: with 20 levels to a page, the third button of
        // league 2 shows 23.
        LevelText.Text = $"{LevelIndex}";
    }
}

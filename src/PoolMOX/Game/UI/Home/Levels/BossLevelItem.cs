/*
 * Gives a boss its place on the map and leaves faces, stars and opening to LevelButton. Init
 * decides whether the boss is visible and finds or makes its record. UnlockLevel later turns a
 * locked boss into an open one, both in view and in the save.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Home;

/// <summary>The button of the boss beside every fifth level. It stays hidden until that level has been passed.</summary>
public sealed class BossLevelItem : LevelButton
{
    // A boss that the save lacks takes a row that two bosses share.
    private const int LevelsPerRow = 10;

    public SceneObject LightStars = null!;

    protected override ViewId StartPopUp => ViewId.BossLevelStartPopViewV3;

    protected override int LastSettledIndex => DataBase.Battle.LastSettlementBossLevelIndex;

    protected override MapLevelModel? SavedRecord => DataBase.Battle.GetBossLevelRecordByLevelIndex(LevelIndex);

    public static BossLevelItem Template()
    {
        var item = new BossLevelItem();
        return item.Build(
            ["map_boss_locked", "map_boss_open", "map_boss_passed"],
            [new(-68, -50), new(-36, -67), new(0, -73), new(36, -67), new(68, -50)],
            lightSize: 1.3f).With(item.LightStars = Sparkles(170, 40).At(0, -64).Hidden().Object).Add(item);
    }

    public void Init(int bossLevelIndex)
    {
        var progress = DataBase.Battle;
        var record = progress.GetBossLevelRecordByLevelIndex(bossLevelIndex);
        // The comparison is strict: boss 5 appears once MaxUnlockAnimPlayLevelIndex is 6.
        Object.Active = bossLevelIndex < progress.MaxUnlockAnimPlayLevelIndex;
        if (Object.Active && record?.BattleType != BattleType.Boss)
        {
            // Whole-number division: boss 5 adds 0, bosses 10 and 15 both add 1, and boss 20 adds
            // 2.
            var row = progress.GetBossFixVersionIndex() + bossLevelIndex / LevelsPerRow;
            record = progress.GenerateBossLevelModelWithIndex(bossLevelIndex, row, LevelUnlockType.None);
        }
        // A hidden boss without a record gets a locked one made on the spot, so that Show has a
        // model to work with.
        Show(record ?? new(bossLevelIndex, LevelUnlockType.Lock, 0));
    }

    public void UnlockLevel()
    {
        // A boss that is already open or passed stays as it is, with no second pop, save or sound.
        if (_model.Type != LevelUnlockType.Lock)
            return;
        Object.Active = true;
        _model.Type = LevelUnlockType.None;
        ShowFace(_model.Type);
        PopOpen();
        DataBase.Battle.UpdateMapBossLevelTypeByLevelIndex(LevelIndex, LevelUnlockType.None);
        EventBus.Dispatch(EventBusConstant.Audio_UnlockLevel);
    }

    public override void AutoOpen()
    {
        base.AutoOpen();
        // The base call has read the flag by the time it returns, so clearing it here lets the
        // player's later taps be reported.
        _isAutoOpen = false;
    }

    protected override void ReportTap()
    {
        EventBus.Dispatch(EventBusConstant.Audio_BtnClick);
        LogTap($"Boss_{LevelIndex}");
    }
}

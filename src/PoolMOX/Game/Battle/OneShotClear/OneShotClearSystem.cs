using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;
using PoolMOX.Game.UI.Battle;
using PoolMOX.Sdk;

namespace PoolMOX.Game.Battle;

/// <summary>Holds the recorded shot that clears a boss level, offers it at the start, and replays it.</summary>
public sealed partial class OneShotClearSystem
{
    /// <summary>How close a first shot's angle (in degrees), power and spin must come to be snapped to the record's.</summary>
    public const float FIX_ANGLE = 5, FIX_POWER = 0.02f, FIX_SPIN = 0.1f;

    private const float VIEW_SCALE = 0.57f;

    private static readonly HostLocal<OneShotClearSystem?> Local = new();

    public readonly BattleLogicBase battle;
    public OneShotClearConfig? recordData = new();

    /// <summary>From the start of a replay until its shot has been judged and taken back.</summary>
    public bool isPlaying;

    /// <summary>While the offer is being opened.</summary>
    public bool isShowingWindow;

    /// <summary>Once the offer is over.</summary>
    public bool finished;

    private OneShotClearView? oneShotClearView;

    public OneShotClearSystem(BattleLogicBase battle) => (this.battle, Local.Value) = (battle, this);

    /// <summary>The system that was made last.</summary>
    public static OneShotClearSystem? instance => Local.Value;

    private bool IsBossLevel => battle.currentMapInfo.type == BattleType.Boss;

    public Flow Init() => IsBossLevel ? LoadOneShotClearConfig() : Flow.Done;

    public bool CheckCanOneShotClear() => battle.currentShootId <= 1 && IsBossLevel && recordData is not null;

    /// <summary>Opens the offer if the level has one, and says whether it did. It does not wait for the offer to close.</summary>
    public async Flow<bool> DoCheckOneShotPlay()
    {
        if (!CheckCanOneShotClear() || oneShotClearView is not null || isShowingWindow || isPlaying)
            return false;
        isShowingWindow = true;
        oneShotClearView = await OpenOffer();
        isShowingWindow = false;
        if (oneShotClearView is null)
        {
            // The first table item is held back for the offer, and must not wait for one that never comes.
            GoOnBattle();
            return false;
        }
        oneShotClearView.SetScale(VIEW_SCALE);
        oneShotClearView.onWindowClose += GoOnBattle;
        return true;
    }

    /// <summary>The recorded ball states by step number, when there are any.</summary>
    public Dictionary<int, List<BallStateInfo>>? GetFrameRate() => recordData?.shotInfo;

    public float GetRecordPower() => recordData!.power;

    public Vector2 GetRecordDir() => recordData?.shotDir.GetValue().XY() ?? default;

    public Vector2 GetRecordSpin() => recordData?.shotSpin.GetValue().XY() ?? default;

    private async Flow LoadOneShotClearConfig()
    {
        recordData = null;
        var key = OneShotClearConfig.AssetKey(battle.currentMapInfo.name);
        if (!AssetStore.Exists(key))
            return;
        try
        {
            var asset = await AssetStore.Load<TextAsset>(key);
            var record = JsonUtil.ToObject<OneShotClearConfig>(asset.Text);
            AssetStore.Release(asset);
            recordData = record is null || FitsTable(record)
                ? record
                : throw new InvalidDataException("It moves a ball that the level does not have.");
        }
        catch (Exception exception)
        {
            Logger.Error($">>> OneShotClearSystem >> The record {Logger.Excerpt(key)} cannot be used: {Logger.Excerpt(exception.Message)}");
        }
    }

    private bool FitsTable(OneShotClearConfig record) => (record.shotInfo ?? []).Values
        .SelectMany(states => states ?? [])
        .All(state => state.Index >= 0 && state.Index < battle.physicScene.balls.Count);

    private async Flow<OneShotClearView?> OpenOffer()
    {
        try
        {
            var model = new OneShotClearModel { battle = battle, coin = DefaultConfigAccessor.INSTANCE.GetOneShotCoin() };
            await UIController.Open(ViewId.OneShotClearView, model);
            return UIController.Instance.GetView<OneShotClearView>(ViewId.OneShotClearView);
        }
        catch (Exception exception)
        {
            Logger.Error($">>> OneShotClearSystem >> The offer cannot be opened: {exception}");
            UIController.Close(ViewId.OneShotClearView);
            return null;
        }
    }

    private void GoOnBattle() => battle.Run(HandBackBattle());

    private async Flow HandBackBattle()
    {
        await Wait.While(() => oneShotClearView.IsAlive());
        oneShotClearView = null;
        finished = true;
        EventBus.Dispatch(EventBusConstant.UIBattleSpinChange, Vector2.Zero);
        await PoolItemSystem.INSTANCE.OnRoundContinue(null);
    }
}

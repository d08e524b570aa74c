using PoolMOX.Game.Data;
using PoolMOX.Game.Presentation;

namespace PoolMOX.Game.UI.Settlement;

// The show: the stars land, the bar runs down the reward rows, the sum appears, and then the buttons.
public abstract partial class SettlementViewBase
{
    private const float EntranceSeconds = 1, AfterStarsSeconds = 1.5f, StepSeconds = 0.2f, BeforeCoinsSeconds = 1;
    private const int FramesBeforeShine = 50;
    private const int CoinsFlownFromRow = 5;

    /// <summary>The wait before each star lands, in time with the fanfare. The fourth and fifth come with the third.</summary>
    private static readonly float[] StarWaits = [0.65f, 0.3f, 0.3f, 0, 0];

    public SceneObject MaskImage = null!, RewardInfo = null!;
    public Image ProgressControl = null!;
    public Sprite LightStar = AssetStore.Get<Sprite>("icon_star");
    public ParticleEmitter ColourFlowerPs = null!, CoinsPs = null!;
    public List<ParticleEmitter> StarsPs = [];

    /// <summary>Replay, next and home.</summary>
    public List<SceneObject> Btns = [];

    /// <summary>The missing star and the earned one.</summary>
    public List<Sprite> StarsSprites = [AssetStore.Get<Sprite>("icon_star_empty"), AssetStore.Get<Sprite>("icon_star")];

    private RewardGetState[] _rewardGetStates = [];

    /// <summary>The most stars that the screen can show.</summary>
    protected abstract int MaxStars { get; }

    /// <summary>The seconds between the sum and the buttons.</summary>
    protected abstract float SecondsBeforeExits { get; }

    /// <summary>Where the bar ends: one step for the clear, and one for each star.</summary>
    public float GetProgress(float step) => Payout.ReachedRows * step;

    public void BtnsShowOrHide(bool isShow)
    {
        Btns.ForEach(button => button.Active = isShow);
        if (!isShow)
            return;
        Btns[0].Require<ClipPlayer>().Play(ReplayClip);
        Btns[1].Require<ClipPlayer>().Play(NextClip);
    }

    public void ProgressShowOrHide(bool isShow) => MaskImage.Active = isShow;

    protected virtual void PlayEntrance() { }

    private void StartReveal()
    {
        BtnsShowOrHide(false);
        if (!GameManager.IsMapEditorSceneActive())
            InitRewardInfo();
        Run(ShowStarsAnim(() => Run(SetProgress())));
    }

    private void InitRewardInfo()
    {
        _rewardGetStates = [.. RewardInfo.FindAll<RewardGetState>()];
        for (var row = 0; row < _rewardGetStates.Length; row++)
            _rewardGetStates[row].InitView(Payout.WasObtained(row), rewardConfigList[row]);
    }

    private async Flow ShowStarsAnim(Action callback)
    {
        EventBus.Dispatch(EventBusConstant.Audio_SettlementViewBg);
        PlayEntrance();
        await Wait.Seconds(EntranceSeconds);
        ColourFlowerPs.SetActive(true);
        StarsPs[..Payout.Stars].ForEach(effect => effect.SetActive(true));
        for (var star = 0; star < Payout.Stars; star++)
        {
            if (StarWaits[star] > 0)
                await Wait.Seconds(StarWaits[star]);
            _defaultStars[star].Sprite = StarsSprites[1];
        }
        await Wait.Seconds(AfterStarsSeconds);
        callback();
    }

    private async Flow SetProgress()
    {
        ProgressShowOrHide(true);
        CoinsPs.SetActive(true);
        var step = 1f / (MaxStars + 1);
        for (var row = 0; row < GetProgress(1); row++)
        {
            await TweenerUtil.NumImageFillTweener(ProgressControl, row * step, (row + 1) * step, StepSeconds);
            UpdateRewardInfoByStep(row);
        }
        await Run(OnProgressFinish());
    }

    private void UpdateRewardInfoByStep(int index)
    {
        // The map editor sets up no rows.
        if (_rewardGetStates.ElementAtOrDefault(index) is { IsRewardGet: false } row)
        {
            row.UpdateState(true);
            EffectManager.PlayCoinFx(row.CoinsImage.Position.XY(), purse.Position.XY(), CoinsFlownFromRow).Forget();
        }
        if (index > 0)
            _progressStars[index].Sprite = LightStar;
        _progressStars[index].PunchScale(new(0.6f), 2 * StepSeconds, swings: 2);
    }

    private async Flow OnProgressFinish()
    {
        await Wait.Seconds(BeforeCoinsSeconds);
        Payout.MarkShown();
        ShowRewardCoin();
        ProgressShowOrHide(false);
        await Wait.Seconds(SecondsBeforeExits);
        UpdateChestProgress();
        AdBtn.Active = !Payout.IsAdTaken;
        BtnsShowOrHide(true);
        AdBtn.Require<ClipPlayer>().Play(AdAppearClip);
        await Wait.Frames(FramesBeforeShine);
        AdBtn.Find<Shine>(includeInactive: true)?.Enabled = true;
        AdBtn.Require<ClipPlayer>().Play(AdLureClip);
    }
}

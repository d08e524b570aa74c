/*
 * Plays what the battle's events change in lives, score, stars and coins. OnHpChange compares the
 * new lives with lastHp, the number last shown, to choose the tip. OnBattleWin starts PlayWin,
 * which counts the lives down into score with the tips muted by hpAniPlayOnChange, and ends in
 * Settle, where the settlement is opened and the record updated.
 */
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.Presentation;
using PoolMOX.Game.UI.Settlement;

namespace PoolMOX.Game.UI.Battle;

// What the player gains and loses: lives, coins, stars, and the win that turns the lives left into score.
public sealed partial class BattlePanel
{
    private const float WinPauseSeconds = 1.3f, SecondsPerHp = 0.3f;
    private const int FlyingHearts = 4;
    private const float CoinFlightSeconds = 1.5f, CoinFadeSeconds = 0.3f;
    private static readonly Vector3 HpTipOffset = new(0.2f, -0.2f, 0), HpTipRise = new(0, 0.2f, 0);

    private int lastHp, leftHp;
    private bool hpAniPlayOnChange = true;

    /// <summary>Flies "+N" from a point of the interface's world to the coin counter.</summary>
    public void ShowCoinReward(int rewardCoins, Vector3 startPos)
    {
        // A flight under way is finished first, or its half-way point would be taken for the label's home.
        coinRewardShow.KillTweens(complete: true);
        coinRewardShow.Text = $"+{rewardCoins}";
        coinRewardShow.SetActive(true);
        var home = coinRewardShow.Object.Position;
        coinRewardShow.Object.Position = startPos;
        // The label flies for 1.5 s and fades for 0.3 s. Its alpha goes back to 1 once it is
        // hidden, or the next reward would fly unseen.
        new Sequence(coinRewardShow.Object)
            .Append(coinRewardShow.MoveTo(home, CoinFlightSeconds))
            .Append(coinRewardShow.FadeTo(0, CoinFadeSeconds))
            .OnComplete(() => coinRewardShow.Hidden().Alpha = 1);
    }

    private static MapLevelModel SettlementDataProcess(MapLevelModel record, BattleNormalBase won)
    {
        // A clone takes the new result, so the record passed in keeps the old one.
        var settlement = record.Clone();
        settlement.Stars = won.star;
        // A win with 0 stars is marked Record, and one with 1 or more is marked Stars.
        settlement.Type = won.star > 0 ? LevelUnlockType.Stars : LevelUnlockType.Record;
        settlement.ComboCount = won.filterData.maxComboCount;
        return settlement;
    }

    private void OnHpChange(int hp)
    {
        // Has to come before RefreshHp, which overwrites lastHp. A drop from 3 to 2 passes true, a
        // gain false.
        rollbackButton.UpdateNeedGuide(hp < lastHp);
        RefreshHp(hp, hpAniPlayOnChange);
    }

    private void RefreshHp(int hp, bool needAni)
    {
        // The change is worked out before lastHp moves on: from 3 to 2 gives a tip of -1, and an
        // unchanged number gives none.
        if (needAni && hp != lastHp)
            Run(PlayHpAni(hp - lastHp));
        lastHp = hp;
        hpLabel.Text = $"{hp}";
    }

    private async Flow PlayHpAni(int change)
    {
        var template = await AssetStore.Load<Template>(NumTips.Plain);
        var tip = template.Instantiate<NumTips>(hpLabel.Object);
        AssetStore.Release(template);
        tip.Object.Position = hpLabel.Object.Position + HpTipOffset;
        tip.Init(change, true);
        tip.PlayJumpAni(tip.Object.Position + HpTipRise, aniTime: 0.75f, delayRemove: 0.5f, power: 0.2f);
    }

    private void OnScoreChange(float reached, float total) => starProgress.UpdateProgress(reached / total, false);

    private void OnStarChange(int star) => starProgress.UpdateStar(star, false);

    private void OnBattleWin(BattleNormalBase won) => Run(PlayWin(won));

    private async Flow PlayWin(BattleNormalBase won)
    {
        if (won.filterData.isAllCombo)
            allComboEffect.Active = true;
        await Wait.Seconds(WinPauseSeconds);

        // Lives reported during the countdown change the number without a tip for each step.
        hpAniPlayOnChange = false;
        // Kept for the star emitter's rate, because the loop brings won.hp down to 0.
        leftHp = won.hp;
        PlayLove2StarsAnim();
        // Lives from the dynamic reward, and one more, give no score. With 5 lives, 1 of them from
        // the reward, this starts at 4; the five steps leave 3, 2, 1, 0 and -1, so three of them
        // score.
        var scoringHp = won.hp - won.hpByDynamicReward;
        while (won.hp > 0)
        {
            won.hp--;
            if (--scoringHp >= 1)
                won.currentScore += won.perHpScore;
            await Wait.Seconds(SecondsPerHp);
        }
        await Wait.Seconds(WinPauseSeconds);

        Love2StarsPs.SetActive(false);
        hpAniPlayOnChange = true;
        Settle(won);
    }

    private void PlayLove2StarsAnim()
    {
        Love2StarsPs.Rate = leftHp;
        Love2StarsPs.SetActive(true);
        Pft.burst(FlyingHearts, Object.Position, Love2StarsPs.Object.Position);
        EventBus.Dispatch(EventBusConstant.Audio_Love2Stars);
    }

    private void Settle(BattleNormalBase won)
    {
        var saved = mapInfo.type == BattleType.Boss
            ? DataBase.Battle.GetBossLevelRecordByLevelIndex(mapInfo.index)
            : DataBase.Battle.GetMapLevelRecordByLevelIndex(mapInfo.index);
        // A level without a saved record starts from a new one of type None.
        var record = saved ?? new MapLevelModel(mapInfo.index, LevelUnlockType.None, 0) { BattleType = mapInfo.type };
        // Both models are made before the update below, so the settlement gets the new result
        // beside the old one. The update does not wait for the settlement.
        GameManager.Instance.GoSettlement(won, SettlementDataProcess(record, won), record.Clone()).Forget();
        DataBase.Battle.UpdateMapLevelRecordAfterSettlement(won);
    }
}

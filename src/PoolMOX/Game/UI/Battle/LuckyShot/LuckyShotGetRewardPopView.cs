/*
 * Works out and pays the coins as the view opens, so the collect button pays nothing: it only asks
 * the panel for the next round and closes. The amount depends on the ring reached, on whether the
 * play was free, and on whether that ring is already recorded as won.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Game.UI.Settlement;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Battle;

/// <summary>Pays a lucky shot as it opens. It keeps to the half of the table without the rings, so the ball is seen.</summary>
public sealed class LuckyShotGetRewardPopView : ViewComp
{
    private const int MissCoins = 100;
    private const float CardY = 290;

    public Label rewardText = null!;
    public Button collectButton = null!;
    public Image card = null!;

    private int _rewardCoins;

    public static SceneObject Template() => Overlay<LuckyShotGetRewardPopView>(view => Layer(
        view.card = Board(Theme.DialogWidth, 410).With(
            Prizes.Showcase(190,
                Prizes.Light(640).At(-140, 0),
                Icon("coins_medium", 170).At(-140, 0),
                view.rewardText = Text("", Theme.Banner).Within(280).At(100, 0)).At(0, 62),
            view.collectButton = GoButton(Term("Coins_Collect"), view.OnCollectClick).Sounding().Shining().At(0, -100),
            Prizes.CoinSpray(700).At(-140, 62)))).Blocking();

    public void OnCollectClick()
    {
        EventBus.Dispatch(EventBusConstant.UIBattleRefreshLuckyShotData);
        Close();
    }

    protected override void OnOpen()
    {
        var model = (LuckyShotGetRewardViewModel)ViewModel!;
        var (type, isMiss) = (model.rewardType, model.rewardType == BattleLuckyShot.REWARDTYPE_NONE);
        // A miss pays its 100 coins each time. A ring already recorded as won shows "+0", and the
        // method returns before any coins are added.
        var isPaid = isMiss || !DataBase.User.RewardIsGet(type);
        _rewardCoins = isMiss ? MissCoins : RingPrizes.Coins(type, model.isFree);
        rewardText.Text = $"+{(isPaid ? _rewardCoins : 0)}";
        // Rings below the middle (negative Y) put the card at 290, others at -290. With no current
        // battle the comparison is false, which also gives -290.
        card.At(0, BattleFactory.currentBattle?.physicScene.table.rings.Object.Position.Y < 0 ? CardY : -CardY);
        if (model.isFree)
            BattleLuckyShot.FREE_SHOT_GET_REWARDTYPE = type;
        if (!isPaid)
            return;
        // Only a ring won on an ad play is recorded; a free win is kept apart, in
        // FREE_SHOT_GET_REWARDTYPE.
        if (!model.isFree && !isMiss)
            DataBase.User.UpdateLuckyShotGetRewardList(type);
        DataBase.Item.IncreaseCoin(_rewardCoins);
        GlobalVariate.CurrentLevelTotalOutPut = _rewardCoins;
    }
}

/*
 * Runs the pop-up before a battle. OnOpen takes the level and map info, settles the fee and
 * prepares both cards, which sell their props on their own and report back through onReward.
 * Starting needs the fee to be paid; only then does the pop-up close and the battle begin. Either
 * way out sends one analytics event with the cards and the props bought by ad.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;
using PoolMOX.Sdk;
using static PoolMOX.Game.UI.Home.LevelStartParts;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Home;

/// <summary>Stands between the map and a normal or boss battle: it sells two props, and charges the level's fee.</summary>
public sealed class LevelStartPopViewV3 : ViewComp
{
    public LocalisedText TitleText = null!;
    public Label FeeText = null!;
    public LevelStartCard ExtendLineCard = null!;
    public LevelStartCard HpCard = null!;
    public Button StartButton = null!;

    /// <summary>
    /// Kept for the pop-up's life; the button that ends it writes its name here before the event is
    /// sent.
    /// </summary>
    private readonly LogEventData_GoBattle eventData = new();
    private readonly List<PropType> adPropList = [];
    private MapLevelModel _model = null!;
    private MapInfo _mapInfo;

    private LevelStartCard[] Cards => [ExtendLineCard, HpCard];

    public static SceneObject Template(bool isBoss) => Popup<LevelStartPopViewV3>(view =>
        StartDialog(isBoss, view.TitleText = Title(isBoss), view.OnCloseBtnClick,
            Term("Level_Start_Props"),
            Row(16,
                view.ExtendLineCard = LevelStartCard.Wide("Prop_ExtensionLine_Des"),
                view.HpCard = LevelStartCard.Wide("Prop_Hp_Des")),
            view.StartButton = FeeButton(view.FeeText = Text(""), view.OnStartBtnClick)).CloseSounding());

    public void OnStartBtnClick()
    {
        eventData.clickButton = LogEventData_GoBattle.go_battle;
        // TryPay has already offered coins when it fails. The pop-up stays open and no event is
        // sent, so the player can try again.
        if (!LevelEntry.TryPay(_model.Fee))
            return;
        LogBtnClickEvent(ButtonPlace.go_battle_button);
        LogViewEvent();
        Close();
        // Started last and not awaited, so the fee is taken and the pop-up closed before the
        // battle loads.
        LevelEntry.GoBattle(_model, _mapInfo).Forget();
    }

    public void OnCloseBtnClick()
    {
        eventData.clickButton = LogEventData_GoBattle.close;
        LogViewEvent();
        Close();
    }

    public void IterateCardList(Action<LevelStartCard> action) => Array.ForEach(Cards, action);

    protected override void OnOpen()
    {
        var model = (LevelStartV3ViewModel)ViewModel!;
        (_model, _mapInfo) = (model.levelModel, model.mapInfo);
        InitView();
    }

    private void InitView()
    {
        LevelEntry.ShowNumber(TitleText, _model);
        // Must precede the fee's text: a level saved with fee 0 gets the configured one here, and
        // that same amount is charged on start.
        LevelEntry.EnsureFee(_model);
        FeeText.Text = $"{_model.Fee}";
        // Init shows a prop that is already on the level-start list as taken without raising
        // onReward, so it is not counted as a purchase here.
        ExtendLineCard.Init(PropType.EXTENDSION_LINE, showDefaultEffect: false);
        HpCard.Init(PropType.HP, showDefaultEffect: false);
        IterateCardList(card =>
        {
            // The card needs the map info only to log clicks on its pay button, so it may come
            // after Init.
            card.SetMapInfo(_mapInfo);
            card.onReward += OnCardReward;
        });
    }

    private void OnCardReward(LevelStartCard card, bool byAd)
    {
        // Coin purchases are not listed; the card itself holds whether its prop was taken.
        if (byAd)
            adPropList.Add(card._propType);
    }

    private void LogViewEvent() => eventData.Send(Cards, adPropList);

    private void LogBtnClickEvent(string btnName) => LevelEntry.LogButton(btnName, _mapInfo.type, _model.LevelIndex);
}

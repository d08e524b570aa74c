/*
 * Pays out energy once a rewarded ad reports its reward. OnOpen copies the offer from the model,
 * the button asks for the ad, and the ad callback starts GetEnergy, which stores the energy, flies
 * it to the main energy counter and then closes the pop-up.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;
using PoolMOX.Game.Presentation;
using PoolMOX.Sdk;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Settlement;

/// <summary>Offers energy for an ad.</summary>
public sealed class GetEnergyView : AdOfferView
{
    private GetEnergyViewModel model = null!;
    private int adRewardEnergy;
    private bool _needCallback;

    public static SceneObject Template() => Popup<GetEnergyView>(view =>
        Dialog(Term("Energy_OfferTitle"), Theme.Second, view.Close,
            view.Prize("energy_pack"),
            Term("Energy_OfferDes").Wrapped(),
            AdButton(Term("Coins_Watch"), view.OnBtnAd).Shining()
                .Reported(ButtonName.get_energy_pop_get_button, ViewId.GetEnergyView))
        .CloseReported(ViewId.GetEnergyView));

    public void OnBtnAd()
    {
        if (clickable)
            AdMgr.INSTANCE.ShowRewardAd(AdPlace.REWARD_AD_ENERGY_VIEW);
    }

    protected override void OnOpen()
    {
        model = (GetEnergyViewModel)ViewModel!;
        _needCallback = model.needCallback;
        ShowOffer(adRewardEnergy = model.energy);
    }

    protected override void OnRewardAdCallBack(RyxAdCallBack callback)
    {
        if (callback.eventType == AdEventType.ON_AD_REWARDED)
            GetEnergy().Forget();
    }

    private async Flow GetEnergy()
    {
        // Keeps the button from starting another ad while the energy flies.
        clickable = false;
        // The energy is stored before the flight, so closing the pop-up early does not cost the
        // player anything.
        DataBase.Item.IncreaseEnergy(adRewardEnergy);
        await PlayEnergyFx(adRewardEnergy);
        // This comes after the flight and also runs if the pop-up is gone; ResEnergyUI answers the
        // event by running the opener's callback once.
        if (_needCallback)
            EventBus.Dispatch(EventBusConstant.UIGetEnergyCallback);

        // The player may have closed the pop-up while the energy flew.
        if (this.IsAlive())
            Close();
    }

    private Flow PlayEnergyFx(int count) => PlayFx(EffectTemplates.EnergyFly, ResEnergyUI.mainUI, count);
}

using PoolMOX.Framework.UI;
using PoolMOX.Framework.Utilities;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI;

/// <summary>Tells the player that an ad failed to show, and that coins were given in its place.</summary>
public sealed class AdFailPop : ViewComp
{
    public void OnOkClick() => Close();

    public static SceneObject Template() => Popup<AdFailPop>(view =>
        Dialog(Term("AdFail_Title"), Theme.Ad, onClose: null,
            Prizes.Showcase(310,
                Prizes.Light(640),
                Icon("coins_medium", 210).At(0, 40),
                Text($"+{CommonUtil.CompensationCoins}", Theme.Banner).At(0, -95)),
            Term("AdFail_Compensation").Wrapped(),
            GoButton(Term("AdFail_Ok"), view.OnOkClick).Sounding()));
}

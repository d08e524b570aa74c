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
            Well(Theme.ContentWidth, 310).Having(new Mask { CornerRadius = 24 }).With(
                Rays(640), Glow(340), Icon("coins_medium", 210).At(0, 40), Sparkles(300, 190),
                Text($"+{CommonUtil.CompensationCoins}", Theme.Banner).At(0, -95)),
            Term("AdFail_Compensation").Wrapped(),
            GoButton(Term("AdFail_Ok"), view.OnOkClick)));
}

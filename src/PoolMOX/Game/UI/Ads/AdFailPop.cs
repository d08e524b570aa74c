using PoolMOX.Framework.UI;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI;

/// <summary>Tells the player that an ad failed to show, and that coins were given in its place.</summary>
public sealed class AdFailPop : ViewComp
{
    public void OnOkClick() => Close();

    public static SceneObject Template() => Popup<AdFailPop>(view =>
        Dialog(Term("AdFail_Title"), Theme.Ad, onClose: null,
            Well(Theme.ContentWidth, 260).Having(new Mask { CornerRadius = 24 })
                .With(Rays(620), Glow(340), Icon("coins_medium", 210), Sparkles(300, 190)),
            Term("AdFail_Compensation").Wrapped(),
            GoButton(Term("AdFail_Ok"), view.OnOkClick)));
}

/*
 * Shows the ring prizes in a dialog with two ways out: the start button sets off the move to the
 * lucky-shot battle and then closes the dialog, and the close button only closes it.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.Presentation;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Battle;

/// <summary>Tells a player on the home screen that the free lucky shot is there, and leads to it.</summary>
public sealed class LuckyShotGuidePopView : ViewComp
{
    public RingPrizes prizes = null!;
    public Button startButton = null!;

    public static SceneObject Template() => Popup<LuckyShotGuidePopView>(view =>
        Dialog(Term("LuckyShot_Title"), Theme.Second, view.OnCloseBtnClick,
            Term("LuckyShot_Ready", Theme.Heading),
            view.prizes = RingPrizes.Showcase(Theme.Cloth),
            Term("LuckyShot_Des"),
            view.startButton = GoButton(Term("Level_Start_Play"), view.OnStartBtnClick, "glyph_play").Sounding().Shining())
            .Set(dialog => dialog.CloseButton!.Sounding()));

    public void OnStartBtnClick()
    {
        GameManager.Instance.GoLuckyShotBattle().Forget();
        Close();
    }

    public void OnCloseBtnClick() => Close();

    /// <summary>
    /// The free amounts are listed without a look at the user's data, so whoever opens this must
    /// know that the free play is there.
    /// </summary>
    protected override void OnOpen() => prizes.Show(isFree: true);
}

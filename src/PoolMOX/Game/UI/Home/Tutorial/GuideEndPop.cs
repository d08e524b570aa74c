/*
 * Offers a play button that records the tutorial as passed, stops the animations of the
 * GuideProcessor that OnOpen took from the view model, and then goes home.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;
using PoolMOX.Game.Presentation;
using PoolMOX.Game.UI.Battle;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Home;

/// <summary>Ends the tutorial for good, and takes the player to the first level.</summary>
public sealed class GuideEndPop : ViewComp
{
    private GuideProcessor? _guideProcessor;

    /// <summary>
    /// The dialog gets no close handler, so the play button is the only control given one here.
    /// </summary>
    public static SceneObject Template() => Popup<GuideEndPop>(view =>
        Dialog(Term("Guide_End_Title"), onClose: null,
            Space(Theme.ContentWidth, 260).With(Rays(400), Icon("trophy_cup", 240), Sparkles(380, 240)),
            Term("Guide_End_Text").Wrapped(),
            GoButton(Term("Level_Start_Play"), view.OnLevelBtnClick, "glyph_play").Sounding().Shining()));

    public void OnLevelBtnClick()
    {
        Close();
        // Written only while still false, so a flag that is already set is left alone.
        if (!DataBase.Battle.GuideLevelPass)
            DataBase.Battle.GuideLevelPass = true;
        _guideProcessor?.StopAllAnim();
        GameManager.Instance.GoHome(true).Forget();
    }

    protected override void OnOpen() => _guideProcessor = ((GuideEndViewModel)ViewModel!).guideProcessor;
}

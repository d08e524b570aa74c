using PoolMOX.Framework.UI;
using PoolMOX.Game.Physics;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Battle;

/// <summary>Asks before it uses one of the player's free undos.</summary>
public sealed class RollBackUseView : PropPopup
{
    public LocalisedText haveCountText = null!;
    public Button useBtn = null!;

    public static SceneObject Template() => Popup<RollBackUseView>(view => view.UndoFrame(ViewId.RollBackUseView,
        view.haveCountText = OwnedCount(),
        view.useBtn = GoButton(Term("Use"), view.OnUseBtnClick).Sounding()));

    protected override void OnOpen() => haveCountText.SetParameter("value", $"{RollBackSystem.INSTANCE.data.rollBackCount}");

    private void OnUseBtnClick()
    {
        RollBackSystem.INSTANCE.OnRollBackBtnClick();
        Close();
    }
}

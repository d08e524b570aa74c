using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Battle;

public abstract partial class LevelConditionViewBase
{
    /// <summary>A dialog under an emblem, off the screen's left. It takes clicks while the battle blocks all others.</summary>
    /// <param name="fixedRows">Gives the rows of a banner that builds none, and has no offer either.</param>
    protected static SceneObject Banner<TView>(
        string title, Color color, string emblem, Func<TView, ISceneNode[]>? fixedRows = null)
        where TView : LevelConditionViewBase, new() =>
        Popup<TView>(view =>
        {
            var dialog = Dialog(Term(title), color, onClose: null,
                Group(Rays(460), Icon(emblem, 210)).At(Anchor.Top, 0, 150),
                view.conditionItemLayout = Column(Theme.SmallGap, fixedRows?.Invoke(view) ?? []).Object,
                view.propLayout = fixedRows is null ? ExtendLinePropLayout.Template() : null);
            view.bgRect = dialog.Object.Require<LayoutGroup>();
            return dialog.At(-Screen.Width, 0);
        }, view => view.OnBgClick).AlwaysClickable();
}

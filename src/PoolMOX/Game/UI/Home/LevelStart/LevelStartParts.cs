using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Home;

/// <summary>The parts that the start pop-ups' templates have in common.</summary>
public static class LevelStartParts
{
    /// <summary>A button rests only briefly here, since the player may come back to it with more coins.</summary>
    public const float ClickRest = 0.3f;

    public static LocalisedText Title(bool isBoss) => Term(isBoss ? "Level_Start_Boss" : "Level_Start_Title");

    /// <summary>A dialog whose ribbon tells a boss, who also wears an emblem, from a normal level.</summary>
    public static DialogFrame StartDialog(bool isBoss, ISceneNode title, Action onClose, params IEnumerable<ISceneNode?> content)
    {
        var dialog = Dialog(title, isBoss ? Theme.Royal : Theme.Danger, onClose, content);
        if (!isBoss)
            return dialog;
        var emblem = Group(Rays(420), Icon("boss_emblem", 230)).At(Anchor.Top, 0, 156);
        dialog.At(0, -90).With(emblem);
        emblem.SiblingIndex = 0;
        return dialog;
    }

    public static Button FeeButton(Label fee, Action onClick) =>
        PriceButton(Term("Level_Start_Play"), fee, onClick, width: 440).Sounding(ClickRest).Shining();
}

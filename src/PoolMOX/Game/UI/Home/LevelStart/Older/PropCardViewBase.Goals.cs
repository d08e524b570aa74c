/*
 * Lays out the card pop-ups and shows what the player must do to pass the level. CardDialog builds
 * the dialog with the goal icons and texts hidden and the cards not yet dealt. Later a subclass's
 * InitView calls ShowGoals to fill and reveal the goals, and CardInit to deal the cards.
 */
using PoolMOX.Game.Data;
using static PoolMOX.Game.UI.Home.LevelStartParts;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Home;

// The level's goals above the cards, and the dialog that holds both.
public abstract partial class PropCardViewBase
{
    public Image LeftImage = null!;
    public Image RightImage = null!;
    public Button StartButton = null!;

    /// <summary>Shows a pair of goals side by side; of any other number, the first alone.</summary>
    protected async Flow ShowGoals<TText>(List<LevelPassType> goals, TText[] texts, Action<TText, string> describe)
        where TText : ISceneNode
    {
        Image[] icons = [LeftImage, RightImage];
        // Two goals give Take(2). Three give Take(1), which leaves out the last two, and an empty
        // list shows nothing.
        foreach (var (i, goal) in goals.Take(goals.Count == icons.Length ? icons.Length : 1).Index())
        {
            (var description, icons[i].Sprite) = await DynamicLevelUtil.GetLevelPassConditionSpriteAndDesc(goal);
            // The caller writes the description, since one pop-up has plain labels and the other
            // has localised texts.
            describe(texts[i], description);
            icons[i].Object.Active = texts[i].Object.Active = true;
        }
    }

    protected DialogFrame CardDialog(bool isBoss, ISceneNode title, ISceneNode[] goalTexts, Action onStart, Action onClose)
    {
        const float roomForAdButtons = 52;
        // Must be filled before the Row below takes it; CardInit later deals into these same
        // cards.
        CardList = [.. Enumerable.Range(0, MostCards).Select(_ => LevelStartCard.Narrow())];
        return StartDialog(isBoss, title, onClose,
            Well(Theme.ContentWidth, 220).With(
                Row(-8, LeftImage = Icon(null, 110).Hidden(), RightImage = Icon(null, 110).Hidden()).At(0, 42),
                Column(6, goalTexts.Select(text => text.Within(Theme.ContentWidth - 40).Hidden())).At(0, -60)),
            Row(12, CardList),
            Space(0, roomForAdButtons),
            StartButton = GoButton(Term("Level_Start_Play"), onStart, "glyph_play"));
    }
}

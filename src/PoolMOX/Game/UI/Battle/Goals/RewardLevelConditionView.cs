/*
 * Builds a banner with one fixed line and two limit rows, and fills the rows when it opens.
 * Template stores the rows, icons and amount labels in the view while it lays them out. OnOpen
 * hands ShowLimits to the base's Show, and ShowLimits reads the level to switch each row and write
 * its amount.
 */
using PoolMOX.Framework.Utilities;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Battle;

/// <summary>The banner of a reward level, which gives its limits of shots and of time.</summary>
public sealed class RewardLevelConditionView : LevelConditionViewBase
{
    public RewardLevelConditionViewModel? model;
    public SceneObject cueLimitObj = null!, timeLimitObj = null!;
    public Label cueLimitText = null!, timeLimitText = null!;
    public Image cueLimitIconImage = null!, timeLimitIconImage = null!;

    public static SceneObject Template() => Banner<RewardLevelConditionView>("Goal_Title_Reward", Theme.Go, "coins_large", view =>
    [
        Term("Goal_Reward").Wrapped().Sized(Theme.ContentWidth, 90),
        view.cueLimitObj = Limit(view.cueLimitIconImage = Icon("icon_cue", 84), "Goal_Shots", view.cueLimitText = Text("")),
        view.timeLimitObj = Limit(view.timeLimitIconImage = Icon("icon_clock", 84), "Goal_Time", view.timeLimitText = Text("")),
    ]);

    protected override void OnOpen() => Show(model = ViewModel as RewardLevelConditionViewModel, ShowLimits);

    /// <summary>
    /// The term is placed from the left edge and the amount from the right, so a longer amount
    /// grows towards the term.
    /// </summary>
    private static SceneObject Limit(Image icon, string term, Label amount) => Well(Theme.ContentWidth, 116).With(
        icon.At(Anchor.Left, 70, 0),
        Term(term, Theme.Heading).Within(220).Pivoted(Anchor.Left).At(Anchor.Left, 134, 0),
        amount.Set(label => label.Style = Theme.Title).Pivoted(Anchor.Right).At(Anchor.Right, -30, 0)).Object;

    private Flow ShowLimits(LevelConditionViewModel shown)
    {
        var map = shown.mapInfo;
        cueLimitObj.Active = cueLimitIconImage.Object.Active = map.shootLimitEnabled;
        timeLimitObj.Active = timeLimitIconImage.Object.Active = map.timeLimitEnabled;
        // Both amounts are written even when a limit is off, since its row is hidden anyway.
        cueLimitText.Text = $"{map.shootLimit}";
        timeLimitText.Text = TimeUtils.SecondFormatMmSs(map.timeLimit);
        return Flow.Done;
    }
}

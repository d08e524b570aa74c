/*
 * Builds the row for one goal: an icon on the left, and beside it a description with whatever that
 * goal needs below it. Template creates the component first and stores the parts in its fields as
 * it goes, and Details adds the part that differs by goal. Init later relies on exactly these
 * fields, so a goal's case here and its case there must change together.
 */
using PoolMOX.Game.Data;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Battle;

public sealed partial class LevelConditionItem
{
    private const float TextWidth = 380, BallSize = 58;

    public static LevelConditionItem Template(LevelPassType goal)
    {
        var item = new LevelConditionItem();
        // Has to be assigned before Details is called, which reads this field.
        var text = item.conditionDescriptionText = Term("").Within(TextWidth).Wrapped().Aligned(Anchor.Left);
        item.descriptionLayout = Column(6, [text, .. item.Details(goal)]).Aligned(Anchor.Left);
        // The sprite's name is the goal's name in lower case: SpecifyBall gives
        // ty_type_specifyball.
        item.conditionIconImage = Icon($"ty_type_{goal}".ToLowerInvariant(), 104);
        // The height of 0 is only a start, since the layout fits it to the content.
        item.conditionDescriptionBg = Well(Theme.ContentWidth, 0).With(item.conditionIconImage, item.descriptionLayout)
            .Having(new LineLayout { Spacing = 18, Padding = new(18, 16), Alignment = Anchor.Left, FitsHeight = true });
        return item.conditionDescriptionBg.Object.Add(item);
    }

    private static SceneObject BallLine() =>
        Grid(6, new(BallSize)).Set(grid => (grid.Spacing, grid.Alignment) = (new(6), Anchor.TopLeft)).Object;

    /// <summary>What stands under the goal's description.</summary>
    private ISceneNode[] Details(LevelPassType goal)
    {
        var text = conditionDescriptionText;
        switch (goal)
        {
            case LevelPassType.SpecifyBall:
                text.Term = TargetBallConditionUIConfig.targetBallWith8ConditionDes;
                // The Ball8 goal uses this same row, and its text is reached through ball8Config.
                ball8Config = new(text);
                // The second line stays hidden until there are balls for it. Each icon is wrapped
                // in a group because AddBall looks for the picture in the first child.
                targetBallUIConfig = new(BallLine(), BallLine().Hidden(), new(() => Group(Icon(null, BallSize))));
                return [targetBallUIConfig.layout1, targetBallUIConfig.layout2];
            case LevelPassType.SelectColor:
                text.Term = SelectColorConditionUIConfig.selectedColorConditionDes;
                var (stripe, solid) = (Icon("icon_balls_stripe", BallSize), Icon("icon_balls_solid", BallSize));
                // The record takes the stripe before the solid, though the row shows the solid
                // first.
                selectColorConfig = new(text, stripe, solid);
                return [Row(Theme.SmallGap, solid, Text("/", Theme.Heading), stripe)];
            case LevelPassType.AllBall:
                return [conditionCountText = Text("0", Theme.Banner with { Size = 54 })];
            default:
                return [];
        }
    }
}

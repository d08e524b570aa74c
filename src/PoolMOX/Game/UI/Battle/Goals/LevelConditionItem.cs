/*
 * Fills a goal's row with the data of a level. Template has already built the parts that suit the
 * goal, and Init, called once the row has been instantiated, sets the texts, icon and balls from
 * the MapInfo. Goals that list balls go through AddBall, which puts one icon in a line; goals
 * without a case of their own take icon and text from DynamicLevelUtil.
 */
using PoolMOX.Framework.Utilities;
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;
using PoolMOX.Game.Presentation;

namespace PoolMOX.Game.UI.Battle;

/// <summary>One goal in a level's banner.</summary>
public sealed partial class LevelConditionItem : Component
{
    private const int BallsInFirstLine = 5;

    public LocalisedText conditionDescriptionText = null!;
    public Label? conditionCountText;
    public Image conditionIconImage = null!, conditionDescriptionBg = null!;
    public LayoutGroup descriptionLayout = null!;

    // Each row has only the parts that its goals use.
    public TargetBallConditionUIConfig targetBallUIConfig = null!;
    public SelectColorConditionUIConfig selectColorConfig = null!;
    public Ball8ConditionConfig ball8Config = null!;

    public LevelPassType passType;
    public MapInfo mapInfo;

    /// <summary>
    /// If this throws, AddRow in LevelConditionViewBase logs the error and destroys the row, and
    /// the banner goes on without it.
    /// </summary>
    public async Flow Init(LevelPassType type, MapInfo info)
    {
        (passType, mapInfo) = (type, info);
        switch (type)
        {
            // This row was built for SpecifyBall, so its text and icon have to be replaced along
            // with adding the one ball.
            case LevelPassType.Ball8:
                AddBall(BallBase.Ball8Id, targetBallUIConfig.layout1);
                ball8Config.desText.Term = Ball8ConditionConfig.ball8ConditionDes;
                (_, conditionIconImage.Sprite) = await DynamicLevelUtil.GetLevelPassConditionSpriteAndDesc(type);
                break;
            // Template has already set all that this row shows.
            case LevelPassType.SelectColor:
                break;
            case LevelPassType.SpecifyBall:
                AddTargetBalls();
                break;
            case LevelPassType.AllBall:
                // The wording depends on a second goal of the level, since CallPocket gets no row
                // of its own.
                conditionDescriptionText.Term = LevelHas(LevelPassType.CallPocket) ? "call pocket goals count:" : "goals count:";
                conditionCountText?.Text = $"{info.targetBall.Count}";
                break;
            default:
                (conditionDescriptionText.Term, var icon) = await DynamicLevelUtil.GetLevelPassConditionSpriteAndDesc(type);
                conditionIconImage.ImageSizeFit(icon);
                break;
        }
    }

    private bool LevelHas(LevelPassType goal) => DynamicLevelUtil.GetLevelPassCondition(mapInfo).Contains(goal);

    /// <summary>An 8-ball that has a row of its own is left out.</summary>
    private void AddTargetBalls()
    {
        // Five balls fit the first line. With seven, places 0 to 4 go there and 5 and 6 go to the
        // second, which is shown only when there are more than five.
        targetBallUIConfig.layout2.Active = mapInfo.targetBall.Count > BallsInFirstLine;
        foreach (var (place, index) in mapInfo.targetBall.Index())
        {
            // The entries of targetBall are positions in mapInfo.ball and not ball ids, so the id
            // must be looked up.
            var ballId = mapInfo.ball[index].id;
            if (ballId != BallBase.Ball8Id || !LevelHas(LevelPassType.Ball8))
                AddBall(ballId, place < BallsInFirstLine ? targetBallUIConfig.layout1 : targetBallUIConfig.layout2);
        }
        // The icons and the second line change the row's size after it was first laid out.
        Object.Require<LayoutGroup>().Rebuild();
    }

    /// <summary>
    /// The sprite is requested without being awaited, so Init can finish before the ball's picture
    /// is there.
    /// </summary>
    private void AddBall(int ballId, SceneObject line) => SpriteManager.SetSpriteAsync(
        targetBallUIConfig.imageItem.Instantiate(line).Children[0].Require<Image>(), SpriteManager.GetBallIcon(ballId));
}

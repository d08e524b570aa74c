/*
 * Shows how many target balls a level has as a number on a disc. Template builds the badge with an
 * empty label, and InitAsCountItem must be called to fill it in.
 */
using PoolMOX.Game.Data;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Battle;

/// <summary>A badge with the number of a level's target balls.</summary>
public sealed class LevelConditionGoalItem : Component
{
    public const string Key = "ConditionGoalItem";

    public List<Sprite> bgSpriteList = [];
    public Image bgImage = null!;
    public Label msgText = null!;

    public static LevelConditionGoalItem Template()
    {
        var item = new LevelConditionGoalItem { bgSpriteList = [KitArt.Disc(Theme.Second)], bgImage = Icon(null, 64) };
        return item.bgImage.With(item.msgText = Text("", Theme.Number)).Object.Add(item);
    }

    public void InitAsCountItem(LevelPassType passType, MapInfo mapInfo)
    {
        // With an empty list the image keeps the sprite it has.
        if (bgSpriteList is [var first, ..])
            bgImage.Sprite = first;
        msgText.Text = $"{mapInfo.targetBall.Count}";
    }
}

/*
 * Draws one star condition as a plate with a star, a wrapped title and, for two kinds of
 * condition, a picture on the right. Template builds the parts with the earned star and its burst
 * hidden, and Init then binds the condition's data and picks the picture. The item keeps that data
 * object and reads its state anew at each refresh, so Init has to come before any refresh.
 */
using PoolMOX.Game.Battle;
using PoolMOX.Game.Presentation;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Battle;

/// <summary>One star condition in the HUD: its star, its title, and the ball or pocket that it names.</summary>
public sealed class BattleConditionBarItem : Component
{
    private const float Width = 238, Height = 64;
    private const float StarRoom = 50, PictureRoom = 54;
    private const float PocketEnlargement = 1.2f;

    // Enlarged, a pocket's picture fills the plate's height, so that the marked pocket can be told at a glance.
    private const float PictureSize = 50;

    /// <summary>By pocket id. The pictures show the top right and the middle right pocket; the others mirror them.</summary>
    private static readonly (bool IsSide, Vector3 Mirror)[] PocketPictures =
    [
        (false, new(-1, 1, 1)), (false, new(1, 1, 1)),
        (true, new(-1, 1, 1)), (true, new(1, 1, 1)),
        (false, new(-1, -1, 1)), (false, new(1, -1, 1)),
    ];

    public Image starBgImg = null!, starImg = null!, backImg = null!;
    public LocalisedText titleText = null!;
    public Sprite pocketIcon1 = null!, pocketIcon2 = null!;
    public BattleConditionData data = null!;

    public static BattleConditionBarItem Template()
    {
        var item = new BattleConditionBarItem
        {
            pocketIcon1 = AssetStore.Get<Sprite>("pocket_icon_corner"),
            pocketIcon2 = AssetStore.Get<Sprite>("pocket_icon_side"),
        };
        var lighting = new Clip("light", 0.45f);
        // The earned star starts hidden and its clip plays on enabling, so showing the star is all
        // it takes to run the pop.
        item.starImg = Icon("icon_star", 42).Hidden().With(StarBurst(70))
            .Having(new ClipPlayer(lighting) { PlayOnEnable = lighting.Name });
        // The star grows from nothing to 1.6 times its size in 0.2 seconds, then settles to 1 by
        // 0.45.
        lighting.Scale(item.starImg, (0, 0), (0.2f, 1.6f, Ease.OutQuad), (lighting.Seconds, 1, Ease.InOutSine));
        return Plate(Width, Height).Set(plate => plate.BorderScale = 0.6f).With(
            item.titleText = Term("", Theme.Caption with { Size = 22, Heavy = false }).Wrapped().Stretched(StarRoom, 0, 8, 0),
            item.backImg = Icon("pocket_icon_corner", PictureSize).At(Anchor.Right, -31, 0),
            item.starBgImg = Icon("icon_star_empty", 42).With(item.starImg).At(Anchor.Left, 29, 1)).Object.Add(item);
    }

    public void Init(BattleConditionData data)
    {
        this.data = data;
        var config = data.config;
        titleText.SetParameter("value", $"{config.pocketBallCount}");
        titleText.Term = BattleConditionTypeHelper.GetName(config.ConditionType);
        // The picture stays off unless a case below turns it on, and the title then keeps the full
        // width. A target-ball condition shows just the first ball of its list, and an empty or
        // null list shows none.
        backImg.SetActive(false);
        if (config.ConditionType == BattleConditionType.POCKET_BALL_INTO_DESIGNATED_POCKET_REACH_COUNT)
            ShowPocket(config.pocketId);
        else if (config.ConditionType == BattleConditionType.POCKET_TARGET_BALL_IN_FIRST_SHOOT
            && config.pocketBallList is [var ballId, ..])
            ShowBall(ballId);
        RefreshStar();
    }

    public void Refresh() => RefreshStar();

    public void RefreshStar() => starImg.SetActive(data.state);

    private void ShowPocket(int pocketId)
    {
        ShowPicture();
        // An id outside the table keeps the sprite and scale that the picture already has.
        if (pocketId >= 0 && pocketId < PocketPictures.Length)
        {
            var (isSide, mirror) = PocketPictures[pocketId];
            (backImg.Sprite, backImg.Object.LocalScale) = (isSide ? pocketIcon2 : pocketIcon1, mirror);
        }
        // The mirror has just replaced the old scale, so the signs survive the enlargement: pocket
        // 5 goes from (1, -1, 1) to (1.2, -1.2, 1.2).
        backImg.Object.LocalScale *= PocketEnlargement;
    }

    private void ShowBall(int ballId)
    {
        ShowPicture();
        // Clears the pocket sprite set by the template, which would otherwise show until the
        // ball's icon has loaded.
        backImg.Sprite = null;
        SpriteManager.SetSpriteAsync(backImg, SpriteManager.GetBallIcon(ballId));
    }

    private void ShowPicture()
    {
        backImg.SetActive(true);
        // Widens the title's right margin from 8 to 54, so that long text wraps before it reaches
        // the picture.
        titleText.Stretched(StarRoom, 0, PictureRoom, 0);
    }
}

/*
 * Places the rings and balls of a lucky shot level and prepares its opening aim. Init keeps the
 * scene and hands over to RefreshPos, which clears the old balls, hides and moves the rings, then
 * takes the ball places from the saved record or generates and saves them. ShowRings comes after
 * that, since it pops the balls that RefreshPos has added to the scene.
 */
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;

namespace PoolMOX.Game.Physics;

/// <summary>The target of a lucky shot, which also lays out that level's balls.</summary>
public sealed partial class TableRings : Component
{
    private const float OpeningPower = 0.1f;

    private static readonly (float Scale, float Seconds)[] BallPop = [(2.5f, 0.1f), (1, 0.25f), (1.2f, 0.1f), (1, 0.1f)];

    public ClipPlayer ringsAnimator = null!, lightAnimator = null!;
    public SpriteRenderer whiteSprite = null!, buleSprite = null!, redSprite = null!, yellowSprite = null!;

    /// <summary>The aim that the battle starts with.</summary>
    public ShotInfo defaultShot = null!;

    public PoolGamePhysicScene _physicScene = null!;

    private Vector3 _ringPos;

    public Flow Init(PoolGamePhysicScene physicScene)
    {
        _physicScene = physicScene;
        return RefreshPos();
    }

    /// <summary>Sets the table up from the saved layout, or from a new one. The rings wait for <see cref="ShowRings"/>.</summary>
    public Flow RefreshPos()
    {
        ClearBalls();
        Object.Active = false;
        // Set before the balls are laid out, because a new layout is worked out backwards from
        // this place.
        Object.Position = _ringPos = GenerateRingPos();
        InitRingAlpha();
        return InitBallPos();
    }

    public void ShowRings()
    {
        Object.Active = true;
        foreach (var ball in _physicScene.balls)
            Run(ShowBallAnim(ball.Object));
    }

    private static async Flow ShowBallAnim(SceneObject ball)
    {
        // Ends a pop still under way, so that two do not pull at the same scale.
        ball.KillTweens();
        foreach (var (scale, seconds) in BallPop)
            await ball.ScaleTo(new Vector3(scale, scale, 1), seconds);
    }

    private void ClearBalls()
    {
        _physicScene.ballContainor.DestroyChildren();
        _physicScene.balls.Clear();
        _physicScene.liveBalls.Clear();
    }

    private void InitRingAlpha()
    {
        Show(yellowSprite, BattleLuckyShot.REWARDTYPE_YELLOW);
        Show(redSprite, BattleLuckyShot.REWARDTYPE_RED);
        Show(buleSprite, BattleLuckyShot.REWARDTYPE_BLUE);
        Show(whiteSprite, BattleLuckyShot.REWARDTYPE_WHITE);

        // A ring whose reward has been taken is hidden, but once all are taken every ring shows
        // again.
        static void Show(SpriteRenderer ring, int type) =>
            ring.SetActive(!DataBase.User.RewardIsGet(type) || DataBase.User.RewardAllGet());
    }

    private Flow InitBallPos()
    {
        // Generating also writes the record, ring place included, so the next refresh takes the
        // saved branch and gives the same layout.
        var entries = DataBase.User.HasLuckyShotPosRecord() ? GetRecordBallsPos() : GenerateBallsPosByRingPos();
        SetDefaultShotDir(entries);
        return CreateBalls(entries);
    }

    private void SetDefaultShotDir(List<BallInfo> entries)
    {
        // Ball 2 is present only in a plant, where the cue ball must strike it first; otherwise
        // the aim is at ball 1.
        var target = entries.Find(entry => entry.id == SecondBallId) ?? entries.First(entry => entry.id == ScoringBallId);
        var cueBall = entries.First(entry => entry.id == BallBase.WhiteBallId);
        defaultShot = new((target.Pos - cueBall.Pos).Normalized(), Vector2.Zero, OpeningPower);
    }

    private async Flow CreateBalls(List<BallInfo> entries)
    {
        // Each ball is awaited before the next, so they join the scene in the order of the
        // entries.
        foreach (var entry in entries)
            await _physicScene.AddBall(entry);
    }
}

namespace PoolMOX.Game.UI.Home;

// The older start pop-ups show their cards from the back, and turn one when it is chosen.
public sealed partial class LevelStartCard
{
    private const float EdgeOn = 90, Reversed = 180, FarEdgeOn = 270;
    private const int TakenBack = 2;

    public SceneObject PositiveTrans = null!;
    public SceneObject ReverseTrans = null!;
    public SceneObject mainTrans = null!;

    /// <summary>The prop's picture and name, which show on whichever face is up.</summary>
    public SceneObject Print = null!;
    public Button AdBtn = null!;
    public Label DescText = null!;
    public List<Sprite> _sprites = [];

    private float yaw;

    public void RefreshCardUI()
    {
        if (_getReward)
        {
            ReverseTrans.Require<Image>().Sprite = _sprites[TakenBack];
            DescText.SetActive(true);
        }
        AdBtn.SetActive(!_getReward);
    }

    /// <summary>Turns the card from its front to its back.</summary>
    public Flow RotateToShow(float aniTime)
    {
        ShowSide(isBack: false);
        return TurnToBack(EdgeOn, aniTime);
    }

    /// <summary>Tips the back away, and brings it round again as the back of a taken card.</summary>
    public Flow RotateToSelected(float aniTime)
    {
        ShowSide(isBack: true);
        return TurnToBack(FarEdgeOn, aniTime);
    }

    private static Quaternion AboutVertical(float degrees) => Vectors.FromEuler(new(0, degrees, 0));

    private async Flow TurnToBack(float via, float seconds)
    {
        if (seconds <= 0)
        {
            ShowFreshBack();
            SetYaw(Reversed);
            return;
        }
        _ = Turn(via, seconds / 2, Ease.InSine).OnComplete(() =>
        {
            ShowFreshBack();
            Turn(Reversed, seconds / 2, Ease.OutSine);
        });
        await Wait.Seconds(seconds);
    }

    private Tween Turn(float degrees, float seconds, Ease ease) =>
        Tween.Value(yaw, yaw + MathF.IEEERemainder(degrees - yaw, 360), seconds, SetYaw).Eased(ease).For(mainTrans);

    private void SetYaw(float degrees) => mainTrans.LocalRotation = AboutVertical(yaw = degrees);

    private void ShowFreshBack()
    {
        ShowSide(isBack: true);
        RefreshCardUI();
    }

    private void ShowSide(bool isBack)
    {
        (PositiveTrans.Active, ReverseTrans.Active) = (!isBack, isBack);
        Print.LocalRotation = AboutVertical(isBack ? Reversed : 0);
    }
}

using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Settlement;

/// <summary>A message that slides in from the left, and moves up whenever a newer one has arrived.</summary>
public sealed class SideToast : GameToast
{
    private const float SlideSeconds = 0.5f, RiseSeconds = 0.2f, MakeRoomSeconds = 0.5f;
    private const float RiseInHeights = 1.5f;

    // Above the centred toasts: one shot can bring both a star and a foul.
    private const float EntryHeight = 215;

    private static readonly HostLocal<Action<SideToast>?> Listeners = new();

    private Vector2 targetPos;

    /// <summary>Raised with the toast that has just slid in.</summary>
    public static event Action<SideToast> ON_SIDE_TOAST_SHOW
    {
        add => Listeners.Value += value;
        remove => Listeners.Value -= value;
    }

    private float Rise => RiseInHeights * bgRect.Height;

    public static new SceneObject Template() =>
        Overlay<SideToast>(view => Group(view.Box().Pivoted(Anchor.Left)).At(Anchor.Left, Theme.SmallGap, EntryHeight));

    public override void DoAni()
    {
        var toast = model!;
        targetPos = rectT.AnchoredPosition;
        ON_SIDE_TOAST_SHOW += OnOtherSidePosShow;
        node.Rect.AnchoredPosition = new(-bgRect.Width, 0);
        Fade(1, toast.fadeAppearTime);
        aniQueue = new Sequence(this)
            .Append(Glide(Vector3.Zero, SlideSeconds).OnComplete(() => Listeners.Value?.Invoke(this)))
            .Append(Glide(new(0, Rise, 0), RiseSeconds))
            .AppendPause(toast.idleTime);
        if (toast.autoHide)
            aniQueue.Append(Fade(0, toast.fadeHideTime)).OnComplete(Hide);
    }

    protected override void OnClose() => ON_SIDE_TOAST_SHOW -= OnOtherSidePosShow;

    private void OnOtherSidePosShow(SideToast other)
    {
        if (other == this)
            return;
        this.KillTweens();
        targetPos.Y += Rise;
        this.MoveAnchoredTo(targetPos, MakeRoomSeconds);
    }
}

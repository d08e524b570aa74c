/*
 * Runs a toast from opening to closing. OnOpen takes the model and starts Show, which fills in the
 * box, lets the layout settle for a frame and then calls DoAni. The sequence built there ends by
 * calling Hide. Derived toasts reuse Box, Fade and Glide and replace DoAni, so they can rely on a
 * measured box.
 */
using PoolMOX.Framework.UI;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Settlement;

/// <summary>A message that fades in, may glide, stands for a while, and closes itself.</summary>
public class GameToast : ViewComp
{
    public UIRect bgRect = null!;
    public Label msgText = null!;

    /// <summary>The box that moves.</summary>
    public SceneObject node = null!;

    protected UIRect rectT = null!;
    protected FadeGroup group = null!;
    protected GameToastModel? model;
    protected Sequence? aniQueue;

    private LayoutGroup layout = null!;
    private Image msgBgImage = null!;
    private LocalisedText msgLocalize = null!;

    public static SceneObject Template() =>
        Overlay<GameToast>(view => view.Box().Set(box => box.Sprite = AssetStore.Get<Sprite>("toast_band")));

    public async Flow Show()
    {
        // OnOpen casts with "as", so a missing view model or one of another type arrives here as
        // null, and the toast closes without being shown.
        if (model is null)
        {
            Hide();
            return;
        }
        await Run(UIInit(model));
        DoAni();
    }

    public void Hide() => Close();

    public virtual void DoAni()
    {
        var toast = model!;
        node.Position = toast.startPos;
        aniQueue = new Sequence(this).Append(Fade(1, toast.fadeAppearTime));
        // Equal points turn the glide into a pause of the same length. With the model's defaults
        // the toast takes 0.25 + 0 + 0.75 + 0.25 = 1.25 seconds.
        if (toast.targetPos == toast.startPos)
            aniQueue.AppendPause(toast.moveTime);
        else
            aniQueue.Append(Glide(node.ToLocal(toast.targetPos), toast.moveTime));
        aniQueue.AppendPause(toast.idleTime);
        if (toast.autoHide)
            aniQueue.Append(Fade(0, toast.fadeHideTime));
        aniQueue.OnComplete(Hide);
    }

    protected override void OnInit()
    {
        rectT = Rect;
        msgLocalize = msgText.Object.Require<LocalisedText>();
        (layout, msgBgImage) = (node.Require<LayoutGroup>(), node.Require<Image>());
        group = Object.GetOrAdd<FadeGroup>();
        // Keeps the box invisible while UIInit changes its text and size; the first Fade in DoAni
        // reveals it.
        group.Alpha = 0;
    }

    protected override void OnOpen()
    {
        model = ViewModel as GameToastModel;
        Run(Show());
    }

    protected Image Box()
    {
        var box = Toast(msgText = Term("").Label);
        (node, bgRect) = (box.Object, box.Rect);
        return box;
    }

    protected Tween Fade(float alpha, float seconds) => group.FadeTo(alpha, seconds).Eased(model!.fadeAniEase);

    protected Tween Glide(Vector3 localPosition, float seconds) =>
        node.MoveLocalTo(localPosition, seconds).Eased(model!.moveAniEase);

    private async Flow UIInit(GameToastModel toast)
    {
        msgText.Style = msgText.Style with { Size = toast.fontSize };
        if (toast.needLocalize)
            msgLocalize.Term = toast.text;
        else
            msgText.Text = toast.text;
        // Takes half of the width left beside the text, rounded up: a screen of 1080 and a text of
        // 501 give 290.
        if (toast.fillWidth)
            layout.Padding = layout.Padding with { X = MathF.Ceiling((Screen.Width - msgText.Rect.Width) / 2) };
        if (toast.bgSprite is not null)
        {
            (msgBgImage.Sprite, msgBgImage.Color) = (toast.bgSprite, Color.White);
            if (toast.bgScale > 0)
                bgRect.Object.LocalScale = new(toast.bgScale, toast.bgScale, 1);
        }
        // Show awaits this method, so the wait and the rebuild come before DoAni, where SideToast
        // reads the box's width and height to place its slide.
        await Wait.Frame();
        layout.Rebuild();
    }
}

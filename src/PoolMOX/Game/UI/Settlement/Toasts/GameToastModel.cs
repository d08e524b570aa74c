using PoolMOX.Framework.UI;

namespace PoolMOX.Game.UI.Settlement;

/// <summary>
/// What a toast says, how it looks, and how it comes and goes. Times are in seconds, places in the interface's world.
/// </summary>
public sealed class GameToastModel : ViewModel
{
    public string text = "";

    /// <summary>Whether <see cref="text"/> is a term.</summary>
    public bool needLocalize;

    /// <summary>Pads the box to the width of the screen.</summary>
    public bool fillWidth;

    public int fontSize = 35;

    /// <summary>Has no effect: a message breaks where it no longer fits.</summary>
    public int textCountToWarp = -1;

    public Sprite? bgSprite;
    public bool autoHide = true;

    /// <summary>Above 0, scales a box that has a <see cref="bgSprite"/>.</summary>
    public float bgScale;

    public Vector3 startPos = Vector3.UnitY, targetPos = Vector3.UnitY;
    public float moveTime, idleTime = 0.75f;
    public Ease moveAniEase = Ease.OutSine;
    public float fadeAppearTime = 0.25f, fadeHideTime = 0.25f;
    public Ease fadeAniEase = Ease.OutSine;

    /// <summary>Has the toast glide for that time, or stand for it when both points are the same.</summary>
    public void SetMoveToTargetPos(Vector3 sPos, Vector3 ePos, float time, Ease ease)
    {
        (startPos, targetPos, moveAniEase) = (sPos, ePos, ease);
        if (sPos == ePos)
            idleTime = time;
        else
            moveTime = time;
    }

    public void SetDoFade(float appearTime, float hideTime, Ease ease) =>
        (fadeAppearTime, fadeHideTime, fadeAniEase) = (appearTime, hideTime, ease);
}

using PoolMOX.Framework.UI;

namespace PoolMOX.Game.UI;

/// <summary>What a toast says, how it looks and how it moves. Positions are in the interface's world, times in seconds.</summary>
public sealed class GameToastModel : ViewModel
{
    public string text = "";
    public bool needLocalize;
    public bool fillWidth;
    public int fontSize = 35;
    public int textCountToWarp = -1;
    public Sprite? bgSprite;
    public bool autoHide = true;
    public float bgScale;
    public Vector3 startPos = Vector3.UnitY;
    public Vector3 targetPos = Vector3.UnitY;
    public float moveTime;
    public float idleTime = 0.75f;
    public Ease moveAniEase = Ease.OutSine;
    public float fadeAppearTime = 0.25f;
    public float fadeHideTime = 0.25f;
    public Ease fadeAniEase = Ease.OutSine;

    /// <summary>Between equal points the toast stands still for that time.</summary>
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

using PoolMOX.Game.Presentation;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Settlement;

/// <summary>A counter of one resource, whose number follows the resource and runs from the old value to the new.</summary>
public abstract class ResUI : Component, IClickHandler
{
    public const float ANI_MIN_TIME = 0.1f, ANI_MAX_TIME = 1;

    private const float SecondsAUnit = 0.1f;
    private const int NothingShown = -1;
    private static readonly Vector3 TipOffset = new(0.3f, 0, 0);

    public Label countText = null!;
    public bool doAniDefaultSetting = true;
    public Ease refreshAniEase = Ease.OutSine;

    /// <summary>Whether flying rewards aim at this counter.</summary>
    public bool isMainUI;

    public bool showChangeTips;
    public bool showMaxCount;
    public int maxCount;

    /// <summary>Whether the number follows the resource's changes.</summary>
    public bool eventEnable = true;

    private int lastCount = NothingShown;
    private Tween? aniTweener;

    public event Action? onClick;

    /// <summary>The bus event that tells of a change of the resource.</summary>
    protected abstract string ChangeEvent { get; }

    public static float GetRefreshAniTime(int start, int target) =>
        Math.Clamp(Math.Abs(start - target) * SecondsAUnit, ANI_MIN_TIME, ANI_MAX_TIME);

    void IClickHandler.OnClick(PointerEvent pointer) => OnPointerClick(pointer);

    public virtual void OnPointerClick(PointerEvent eventData) => onClick?.Invoke();

    public void DoRefresh(int count, bool doAni)
    {
        if (count == lastCount)
            return;
        if (doAni)
            RefreshCountToTarget(lastCount, count);
        else
            ShowCount(count);
        if (showChangeTips && lastCount != NothingShown)
            ShowNumChangeTips(count - lastCount);
        lastCount = count;
    }

    /// <param name="aniTime">Below 0, the time follows from the size of the change.</param>
    public void RefreshCountToTarget(int start, int target, float aniTime = -1, Action? onComplete = null)
    {
        StopRefreshAni();
        aniTweener = Tween.Of(this, aniTime < 0 ? GetRefreshAniTime(start, target) : aniTime,
                share => ShowCount((int)Math.Round(double.Lerp(start, target, share))))
            .Eased(refreshAniEase).OnComplete(() => onComplete?.Invoke());
    }

    public void StopRefreshAni() => aniTweener?.Kill();

    public void ShowNumChangeTips(int dis) =>
        GameTipsManager.INSTANCE.ShowNumTips(dis, countText.Object.Position + TipOffset, countText.Object);

    /// <summary>The point of the interface's world at which flying rewards end.</summary>
    public Vector2 GetIconPos() => countText.Object.Position.XY();

    protected virtual void UIInit()
    {
        countText ??= Object.Require<Label>();
        RefreshUI(doAni: false);
        Object.Get<LayoutGroup>()?.Rebuild();
        AddEvent();
    }

    protected virtual void AddEvent() => EventBus.Subscribe(ChangeEvent, OnCountChange);

    protected virtual void RemoveEvent() => EventBus.Unsubscribe(ChangeEvent, OnCountChange);

    protected virtual void OnCountChange()
    {
        if (eventEnable)
            RefreshUI(doAniDefaultSetting);
    }

    protected abstract void RefreshUI(bool doAni);

    protected override void OnFirstFrame() => UIInit();

    protected override void OnDestroy()
    {
        onClick = null;
        RemoveEvent();
        StopRefreshAni();
    }

    /// <summary>The look that all counters share. With a plus, the whole of it is one button.</summary>
    protected static T Build<T>(T counter, string icon, bool hasPlus, float width) where T : ResUI
    {
        var plate = Counter(Art(icon), counter.countText = Text(""), hasPlus ? static () => { } : null, width);
        if (!hasPlus)
            return plate.Blocking().Object.Add(counter);
        return Tappable(plate.Having(new FadeGroup { Hittable = false }), null).Object.Add(counter);
    }

    private void ShowCount(int count) => countText.Text = showMaxCount ? $"{count}/{maxCount}" : $"{count}";
}

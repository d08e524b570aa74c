using PoolMOX.Framework.Utilities;
using PoolMOX.Game.Data;
using PoolMOX.Game.Presentation;
using PoolMOX.Sdk;

namespace PoolMOX.Game.UI.Settlement;

/// <summary>
/// The reel that draws a coin multiplier. Two items leapfrog upwards through its window, one slot a step, showing 1 to 10 in
/// turn; a spin has just as many steps as bring the drawn multiplier to the centre.
/// </summary>
public sealed partial class RewardSlot : Component
{
    public const float SlotHeight = 230;

    private const float Overshoot = SlotHeight / 2;
    private const int TableSize = 100;
    private const int FirstSpinLead = 19, LaterSpinLead = 28;
    private const int PlainStopPercent = 70;
    private const float StartSeconds = 0.05f, OvershootSeconds = 0.35f, SlideBackSeconds = 1.3f;

    /// <summary>How long a step takes from <see cref="_t1"/> on, from <see cref="_t2"/> on, and so on.</summary>
    private static readonly IReadOnlyList<float> StageSeconds = [0.1f, 0.15f, 0.23f, 0.33f, 0.47f, 0.9f];

    public UIRect[] RatioRects = null!;

    /// <summary>The draw table: each multiplier as often as its share in a hundred.</summary>
    public readonly List<int> randomList = [];

    private readonly List<int> _ratioList = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10];

    /// <summary>Stands in below an item that overshoots, where the other item has not yet come round.</summary>
    private ReelFace nearMiss = null!;

    /// <summary>The steps at which the reel slows down; the last is the one it stops on.</summary>
    private int _t1, _t2, _t3, _t4, _t5, _t6;

    private UIRect r1 = null!, r2 = null!;
    private float y1, y2;
    private int t1, t2;
    private int dataIndex1, dataIndex2 = 1;
    private bool stop;
    private int playTimes;

    /// <summary>The number of the spin's current step, from 0.</summary>
    public int index { get; private set; }

    /// <summary>The seconds that the current step takes.</summary>
    public float speed { get; private set; }

    /// <summary>The multiplier reported last.</summary>
    public int targetRatio { get; private set; } = 1;

    public void Init()
    {
        (r1, r2) = (RatioRects[0], RatioRects[1]);
        InitRandomList();
    }

    public void InitRandomList()
    {
        var rate = JsonUtil.ToObject<RateModel>(Config.GetDefConfModel().RewardRate) ?? new();
        float[] sharesFromTop = [rate.r10, rate.r9, rate.r8, rate.r7, rate.r6, rate.r5, rate.r4, rate.r3, rate.r2];
        float threshold = TableSize;
        var thresholds = Array.ConvertAll(sharesFromTop, share => threshold -= TableSize * share);
        for (var entry = 0; entry < TableSize; entry++)
        {
            var fromTop = Array.FindIndex(thresholds, least => least <= entry);
            randomList.Add(fromTop < 0 ? 1 : _ratioList.Count - fromTop);
        }
    }

    /// <summary>Spins the reel. The callback gets the multiplier once the reel stands still.</summary>
    public void PlaySlot(Action<int> onCompleteCallback)
    {
        stop = false;
        GenerateRunTimes();
        (index, speed) = (0, StartSeconds);
        RunSlotAnim(onCompleteCallback);
    }

    private static void Place(UIRect item, float y) => item.AnchoredPosition = new(0, y);

    private void GenerateRunTimes()
    {
        playTimes++;
        var ratio = randomList[RandomUtil.GenerateInt(0, randomList.Count - 1)];
        _t5 = ratio + (playTimes == 1 ? FirstSpinLead : LaterSpinLead - targetRatio);
        (_t1, _t2, _t3, _t4, _t6) = (8, 14, 17, 19, _t5 + 1);
    }

    private void RunSlotAnim(Action<int> onCompleteCallback)
    {
        if (Array.LastIndexOf([_t1, _t2, _t3, _t4, _t5, _t6], index) is >= 0 and var stage)
            speed = StageSeconds[stage];
        stop = index == _t6;
        var step = new Step(onCompleteCallback, rebound: stop && RandomUtil.GenerateInt(1, 100) > PlainStopPercent);
        (y1, y2) = (r1.AnchoredPosition.Y, r2.AnchoredPosition.Y);
        if (step.rebound)
        {
            speed += OvershootSeconds;
            ShowNearMiss();
        }

        var rise = SlotHeight + (step.rebound ? Overshoot : 0);
        (step.endV1, step.endV2) = (y1 + rise, y2 + rise);
        Slide(y1, step.endV1, speed, y => Place(r1, y1 = y)).OnComplete(() =>
        {
            step.complete1 = true;
            OnItemMoved(step, r1, step.endV1, ref t1, ref dataIndex1);
        });
        Slide(y2, step.endV2, speed, y => Place(r2, y2 = y)).OnComplete(() =>
        {
            step.complete2 = true;
            OnItemMoved(step, r2, step.endV2, ref t2, ref dataIndex2);
        });
        if (!stop)
            index++;
    }

    private void OnItemMoved(Step step, UIRect item, float y, ref int shown, ref int dataIndex)
    {
        if (y >= SlotHeight)
        {
            Place(item, -SlotHeight);
            item.Object.Require<ReelFace>().Show(shown = _ratioList[dataIndex]);
            dataIndex = (dataIndex + RatioRects.Length) % _ratioList.Count;
            AudioManager.PlayAudio("Audio_Battle_DegreeTick");
        }
        else if (stop)
        {
            Settle(step, item, shown);
        }

        if (step.complete1 && step.complete2 && !stop)
            RunSlotAnim(step.onCompleteCallback);
    }

    private void Settle(Step step, UIRect item, int ratio)
    {
        if (step.rebound)
            Slide(Overshoot, 0, SlideBackSeconds, y => Place(item, y)).OnComplete(Report);
        else
            Report();

        void Report()
        {
            nearMiss.SetActive(false);
            step.onCompleteCallback(targetRatio = ratio);
        }
    }

    private void ShowNearMiss()
    {
        var (arriving, ratio) = y1 < y2 ? (r1, t1) : (r2, t2);
        arriving.Object.With(nearMiss.At(0, -SlotHeight));
        nearMiss.Show(ratio % _ratioList.Count + 1);
        nearMiss.SetActive(true);
    }

    private Tween Slide(float from, float to, float seconds, Action<float> place) =>
        Tween.Value(from, to, seconds, place).Eased(Ease.Linear).For(this);

    /// <summary>What the two moves of one step share.</summary>
    private sealed class Step(Action<int> onCompleteCallback, bool rebound)
    {
        public readonly Action<int> onCompleteCallback = onCompleteCallback;

        /// <summary>The reel runs half a slot too far, and slides back.</summary>
        public readonly bool rebound = rebound;

        public bool complete1, complete2;
        public float endV1, endV2;
    }
}

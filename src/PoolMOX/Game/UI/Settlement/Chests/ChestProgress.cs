using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Settlement;

/// <summary>The bar that shows how full a chest is. Pressing it explains the chest.</summary>
public sealed class ChestProgress : Component
{
    private const float FillSeconds = 0.2f;

    // The bar begins clear of the chest, or the first star's filling would lie behind it.
    private const float ChestWidth = 102;

    public Image ProgressImage = null!;
    public Label ProgressText = null!;

    /// <summary>The light at the end of the filling.</summary>
    public ParticleEmitter LightPs = null!;

    public ChestType ChestType;
    public Button button = null!;

    private float _initProgress;
    private int _maxValue;
    private float _progressImageWidth;

    public int _type => (int)ChestType;

    /// <summary>The progress that the bar started from.</summary>
    public int _initValue { get; private set; }

    /// <summary>The chest, and its bar to the right of it; 96 units high.</summary>
    public static ChestProgress Template(ChestType type, float width = 280)
    {
        var isCrown = type == ChestType.LEGEND;
        var chest = new ChestProgress { ChestType = type, ProgressText = Text("") };
        var barWidth = width - ChestWidth;
        var bar = Bar(barWidth, 44, isCrown ? Theme.Royal : Theme.Go, chest.ProgressText).At(Anchor.Right, -barWidth / 2, -8);
        chest.ProgressImage = bar.Fill.With(chest.LightPs = Sparkles(8, 30).Set(light => light.Size = (16, 34)).Hidden());
        var face = Space(width, 96)
            .With(bar, Icon(isCrown ? "chest_crown_closed" : "chest_star_closed", 124).At(Anchor.Left, 52, 10));
        return Tappable(face, null).Sounding().Object.Add(chest);
    }

    public void Init(int initValue, int maxValue)
    {
        (_initValue, _maxValue) = (initValue, maxValue);
        var isFull = initValue == maxValue;
        ProgressText.Text = isFull ? "0/0" : $"{initValue}/{maxValue}";
        ShowFill(isFull ? 0 : ShareOf(initValue));
        _progressImageWidth = ProgressImage.Rect.Width;
    }

    /// <param name="complete">Hears whether the bar has ended full.</param>
    public Tween UpdateProgress(int currentValue, Action<bool>? complete)
    {
        ProgressText.Text = $"{currentValue}/{_maxValue}";
        return Tween.Value(_initProgress, ShareOf(currentValue), FillSeconds, ShowFill).For(this).OnComplete(() =>
        {
            _initProgress = Math.Min(_initProgress, 1);
            LightPs.SetActive(true);
            LightPs.Object.LocalPosition = new(_progressImageWidth * (_initProgress - 0.5f), LightPs.Object.LocalPosition.Y, 0);
            var openChest = _initProgress >= 1;
            complete?.Invoke(openChest);
        });
    }

    public void OnClick() =>
        UIController.Open(ViewId.ChestInfoPopView, new ChestInfoViewModel { chestType = ChestType, maxValue = _maxValue })
            .Forget();

    protected override void OnCreate()
    {
        button = Object.Require<Button>();
        button.Clicked += OnClick;
    }

    private float ShareOf(int value) => _maxValue > 0 ? (float)value / _maxValue : 0;

    private void ShowFill(float share) => ProgressImage.FillAmount = _initProgress = share;
}

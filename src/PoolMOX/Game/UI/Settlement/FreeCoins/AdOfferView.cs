using PoolMOX.Framework.UI;
using PoolMOX.Game.Presentation;
using PoolMOX.Sdk;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Settlement;

/// <summary>A pop-up that offers an amount of something for a rewarded ad, and flies it to its counter.</summary>
public abstract class AdOfferView : ViewComp
{
    /// <summary>How many coins are seen to fly, whatever the amount.</summary>
    protected const int CoinsFlown = 4;

    private const float FlySeconds = 1.5f;
    private static readonly Vector2 LaunchOffset = new(0, -0.2f);

    public Label adRewardTxt = null!;
    public SceneObject lightFx = null!;

    protected bool clickable;

    /// <summary>Hears of every rewarded ad while the pop-up exists, whatever its placement.</summary>
    protected abstract void OnRewardAdCallBack(RyxAdCallBack callback);

    protected override void OnFirstFrame() => AdMgr.AddListener(AdType.REWARD, OnRewardAdCallBack);

    protected override void OnDestroy() => AdMgr.RemoveListener(AdType.REWARD, OnRewardAdCallBack);

    protected override void OnClose() => lightFx.Active = false;

    protected void ShowOffer(int amount)
    {
        adRewardTxt.Text = $"+{amount}";
        lightFx.Active = clickable = true;
    }

    /// <summary>Outlives the pop-up. Without a counter, the pictures fly to the middle of the screen.</summary>
    protected Flow PlayFx(string effect, ResUI? counter, int count) => EffectManager.PlayFlyFx(
        effect, adRewardTxt.Object.Position.XY() + LaunchOffset, counter?.GetIconPos() ?? Vector2.Zero, count, FlySeconds);

    protected Image Prize(string picture) => Prizes.Showcase(340,
        lightFx = Prizes.Light(700).At(0, 40).Hidden(),
        Icon(picture, 250).At(0, 40),
        adRewardTxt = Text("", Theme.Banner with { Size = 68 }).At(0, -112));
}

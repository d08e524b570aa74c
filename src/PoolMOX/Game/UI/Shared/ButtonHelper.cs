using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;
using PoolMOX.Sdk;

namespace PoolMOX.Game.UI;

/// <summary>Gives the button on its object a click sound, an analytics report and a rest between two clicks.</summary>
public sealed class ButtonHelper : Component
{
    public const int NoLimit = -1;

    public float scale = 0.15f;
    public float duration = 0.3f;

    /// <summary>The seconds for which a click disables the button.</summary>
    public float disableTime = 1;

    /// <summary>The number of clicks after which the button stays disabled.</summary>
    public int clickTimes = NoLimit;

    public bool isReportLog = true;
    public ButtonName buttonName;
    public ViewId viewName;

    private Button button = null!;
    private string btnName = "";
    private int currentClickTimes;

    public void Reset()
    {
        if (button.IsDestroyed)
            return;
        button.Interactable = true;
        Object.Get<ButtonLook>()?.Resting = false;
    }

    // Listening to the button, and not to the pointer, also catches the click whose handler has just closed the screen.
    protected override void OnCreate()
    {
        button = Object.Require<Button>();
        btnName = ButtonPlace.GetButtonName(buttonName);
        button.Clicked += OnAcceptedClick;
    }

    protected override void OnDestroy() => this.KillTweens();

    // The screen's own handler has run first. A click after which it switched the button off is not one that the button
    // accepted: it makes no sound and no report, and the button is the screen's to switch on again.
    private void OnAcceptedClick()
    {
        if (!button.Interactable)
            return;
        currentClickTimes++;
        EventBus.Dispatch(EventBusConstant.Audio_BtnClick);
        if (isReportLog)
            EventManager.INSTANCE.LogButtonClick(btnName, viewName, "");
        var rests = clickTimes == NoLimit || currentClickTimes < clickTimes;
        Object.Get<ButtonLook>()?.Resting = rests;
        button.Interactable = false;
        if (rests)
            Tween.Delay(disableTime, Reset).For(this);
    }
}

using PoolMOX.Framework.UI;
using PoolMOX.Sdk;

namespace PoolMOX.Game.UI;

/// <summary>Settings that a template chains onto a button to give it a <see cref="ButtonHelper"/>.</summary>
public static class ButtonSettings
{
    /// <summary>Has each click sound, be reported under that name, and disable the button for that many seconds.</summary>
    public static T Reported<T>(
        this T button, ButtonName name, ViewId view, float disableTime = 1, int clickTimes = ButtonHelper.NoLimit)
        where T : ISceneNode => button.Having(
        new ButtonHelper { buttonName = name, viewName = view, disableTime = disableTime, clickTimes = clickTimes });

    /// <summary>The same without a report, for a button that has no name in analytics.</summary>
    public static T Sounding<T>(this T button, float disableTime = 1) where T : ISceneNode =>
        button.Having(new ButtonHelper { isReportLog = false, disableTime = disableTime });

    /// <summary>Has a dialog's close button sound and be reported.</summary>
    public static DialogFrame CloseReported(this DialogFrame dialog, ViewId view) =>
        dialog.Set(_ => dialog.CloseButton?.Reported(ButtonName.close_button, view));

    /// <summary>The same without a report.</summary>
    public static DialogFrame CloseSounding(this DialogFrame dialog) => dialog.Set(_ => dialog.CloseButton?.Sounding());
}

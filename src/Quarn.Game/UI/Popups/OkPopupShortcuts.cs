/*
 * Opens OkPopups from two fixed templates by passing their names to OkPopup.CreateWithOk. The
 * announcement waits for the player, while the toast also starts a timer that closes it. Both
 * return null when no popup could be made.
 */
using Quarn.Game.Core.Timing;

namespace Quarn.Game.UI.Popups;

/// <summary>Opens an announcement.</summary>
public static class OKPopupMessage
{
    public const string TemplateName = "QuarnMessageViewPopup";

    public static OkPopup? CreateWithOk(
        CasualViewController? controller, Transform parent, string message, ITemplate<Component>? contentTemplate,
        Action? okCallback = null, string okText = "OK") =>
        OkPopup.CreateWithOk(controller, parent, message, contentTemplate, okCallback, okText, templatePath: TemplateName);
}

/// <summary>Opens a toast. Left alone, it closes without its callback.</summary>
public static class OKPopupNotification
{
    public const string TemplateName = "QuarnNotificationViewPopup";

    private const float c_okPopupNotificationDuration = 3;

    public static OkPopup? CreateWithOk(
        CasualViewController? controller, Transform parent, string message, ITemplate<Component>? contentTemplate,
        Action? okCallback = null, string okText = "OK")
    {
        var toast = OkPopup.CreateWithOk(controller, parent, message, contentTemplate, okCallback, okText, templatePath: TemplateName);
        // CreateWithOk stores no cancel callback, so going through Cancel after 3 seconds hides
        // the toast silently. Going through OK would run okCallback as if the player had pressed
        // it.
        if (toast is not null)
            BrelkTimer.SetTimeout(c_okPopupNotificationDuration, toast.OnCancelButtonPressed);
        return toast;
    }
}

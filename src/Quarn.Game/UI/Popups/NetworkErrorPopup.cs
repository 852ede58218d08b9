/*
 * Tells the player the connection is missing and holds the popup open for a short wait after
 * Retry. The first press on the button changes the message and starts a timer, which then calls
 * ClosePopup, and that hides the popup with the caller's callback. Nothing here tests the network,
 * so any real retry has to happen in that callback.
 */
using Quarn.Game.Core.Timing;

namespace Quarn.Game.UI.Popups;

/// <summary>Says that the network is missing, and offers to try again.</summary>
public sealed class NetworkErrorPopup : OkPopup
{
    public const string TemplateName = "NetworkErrorPopupTemplate";

    private const float c_connectingSeconds = 2;

    public static new readonly Template<NetworkErrorPopup> Template = new(view => Layout(view));

    private readonly ITemplate<Component> m_networkErrorContent = PopupEmblem.NetworkError;
    private bool m_retryRequested;

    public static NetworkErrorPopup? Create(
        CasualViewController? controller,
        Transform parent,
        Action? okCallback = null,
        ITemplate<Component>? contentTemplate = null,
        string message = "Network connection not found",
        string okText = "Retry")
    {
        var popup = Create(TemplateName, parent, allowBackButtonDismiss: false, controller) as NetworkErrorPopup;
        popup?.ShowWithOk(message, contentTemplate ?? popup.m_networkErrorContent, okCallback, okText);
        return popup;
    }

    public override void OnOkButtonPressed()
    {
        // The popup stays on screen for 2 seconds after a press, so without this each further
        // press would start another timer and another close.
        if (m_retryRequested)
            return;

        m_retryRequested = true;
        m_message.SetText("Connecting ...");
        BrelkTimer.SetTimeout(c_connectingSeconds, ClosePopup);
    }

    public override void ClosePopup() => Hide(m_okCallback);
}

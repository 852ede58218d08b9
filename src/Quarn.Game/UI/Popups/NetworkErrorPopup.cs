using Quarn.Game.UI.Views;

namespace Quarn.Game.UI.Popups;

/// <summary>Says that the network is missing, and offers to try again.</summary>
public class NetworkErrorPopup : OkPopup
{
    public static NetworkErrorPopup? Create(
        CasualViewController? controller,
        Transform parent,
        Action? okCallback = null,
        ITemplate<Component>? contentTemplate = null,
        string message = "Network connection not found",
        string okText = "Retry") =>
        Open<NetworkErrorPopup>("NetworkErrorPopupTemplate", parent, message, okCallback, okText);
}

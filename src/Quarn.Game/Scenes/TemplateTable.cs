/*
 * Registers popups and popup contents with Resources under string names. GameLauncher calls
 * RegisterAll before it loads the boot scene, so the names are in place when the first scene is
 * built.
 */
using Quarn.Game.UI.Settings;

namespace Quarn.Game.Scenes;

/// <summary>Every template that is loaded by its name.</summary>
public static class TemplateTable
{
    /// <summary>
    /// A name written out here must match the string that its loader asks for; the others follow
    /// the constants of their popup classes.
    /// </summary>
    private static readonly (string Name, ITemplate<Component> Template)[] s_templates =
    [
        (OkPopup.DefaultTemplateName, OkPopup.Template),
        ("OkPopupTemplateSmall", OkPopup.SmallTemplate),
        ("PurchasePopupTemplate", OkPopup.WaitingTemplate),
        (OKPopupMessage.TemplateName, OkPopup.AnnouncementTemplate),
        (OKPopupNotification.TemplateName, OkPopup.ToastTemplate),
        (NetworkErrorPopup.TemplateName, NetworkErrorPopup.Template),
        (URLImagePopup.TemplateName, URLImagePopup.Template),
        (CarouselPopup.TemplateName, CarouselPopup.Template),
        (FeedbackPopup.TemplateName, FeedbackPopup.Template),
        ("PopupContents/SuccessContent", PopupEmblem.Success),
        ("PopupContents/ErrorContent", PopupEmblem.Error),
        ("PopupContents/NetworkErrorContent", PopupEmblem.NetworkError),
    ];

    public static void RegisterAll()
    {
        // Each pass captures its own template, so every name keeps returning its own object.
        foreach (var (name, template) in s_templates)
            Resources.Register(name, () => template);
    }
}

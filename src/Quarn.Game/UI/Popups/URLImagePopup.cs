/*
 * Opens a popup that downloads one picture and fades it in on arrival. Create makes it, Setup
 * stores the callback and starts the download, and Show follows unless the caller asked to do that
 * itself. The image cacher belongs to the popup and is disposed with it.
 */
using Quarn.Game.Core.Web;

namespace Quarn.Game.UI.Popups;

/// <summary>Shows a picture from the web. The back key closes it without its callback.</summary>
public sealed partial class URLImagePopup : PopupView
{
    public const string TemplateName = "URLImagePopupTemplate";

    public float fadeInLength = 0.5f;

    private readonly BrelkImageCacher m_webImage = new();
    private QuarnImage m_image = null!;
    private Action? m_closeCallback;

    public static URLImagePopup? Create(
        CasualViewController? controller, Transform parent, string? url, Action? closeCallback = null, bool manualShow = false)
    {
        var popup = Create(TemplateName, parent, allowBackButtonDismiss: true, controller) as URLImagePopup;
        popup?.Setup(url, closeCallback);
        if (!manualShow)
            popup?.Show();
        return popup;
    }

    public void Setup(string? url, Action? closeCallback)
    {
        m_closeCallback = closeCallback;
        // An image without width starts no download, though the callback is stored all the same.
        if (m_image.Transform.Width > 0)
            m_webImage.Fetch(url, Reveal);
    }

    public override void ClosePopup()
    {
        Hide(m_closeCallback);
        // Cleared once handed to Hide, so a second close cannot run it again.
        m_closeCallback = null;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        m_webImage.Dispose();
    }

    private void Reveal(Sprite picture) => m_image.FadeIn(picture, fadeInLength);
}

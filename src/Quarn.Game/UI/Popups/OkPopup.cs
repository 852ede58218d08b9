/*
 * Creates and runs message popups with one or two buttons. The two static creators make the popup
 * from a template name, label its buttons, fill in message, content and callbacks, and only then
 * show it. A press on a button calls Hide with the stored callback for that button. The layout
 * must have filled the message, container and OK button fields before any of this, while the
 * Cancel button may be missing. Derived popups can reuse ShowWithOk and override what a press
 * does.
 */
namespace Quarn.Game.UI.Popups;

/// <summary>
/// A message with an OK button, and perhaps Cancel. Its texts are shown as they are given, and a button's callback runs
/// once the popup has hidden. The back key runs neither callback.
/// </summary>
public partial class OkPopup : PopupView
{
    public const string DefaultTemplateName = "OkPopupTemplate";

    private protected QuarnText m_message = null!;
    /// <summary>
    /// Parent of the content copy that Setup makes.
    /// </summary>
    private Transform m_container = null!;
    private QuarnButton m_okButton = null!;
    /// <summary>
    /// Null in a layout without a Cancel button, such as the toast.
    /// </summary>
    private QuarnButton? m_cancelButton;
    private Action? m_cancelCallback;

    /// <summary>The copy of the content template, which can still be read in the callbacks.</summary>
    public SceneObject? content { get; private set; }

    public string Message => m_message.Text ?? "";

    public string OkText => m_okButtonText.Text ?? "";

    /// <summary>
    /// Kept apart from the press itself so that a derived class can run it later, as
    /// NetworkErrorPopup does after its wait.
    /// </summary>
    protected Action? m_okCallback;

    private QuarnText m_okButtonText => m_okButton.m_buttonText!;

    private QuarnText? m_cancelButtonText => m_cancelButton?.m_buttonText;

    public static OkPopup? CreateWithOkCancel(
        CasualViewController? controller,
        Transform parent,
        string message,
        ITemplate<Component>? contentTemplate,
        Action? okCallback = null,
        Action? cancelCallback = null,
        string okText = "OK",
        string templatePath = DefaultTemplateName,
        string cancelText = "Cancel",
        bool allowBackButtonDismiss = false)
    {
        // Null comes back when no popup was made or when the template yields some other type, so
        // callers must check the result.
        if (Create(templatePath, parent, allowBackButtonDismiss, controller) is not OkPopup popup)
            return null;

        popup.LabelButtons(okText, cancelText);
        popup.Setup(message, contentTemplate, okCallback, cancelCallback);
        popup.Show();
        return popup;
    }

    /// <param name="inStartHidePosition">A marker to come from and go back to. It is destroyed with the popup.</param>
    public static OkPopup? CreateWithOk(
        CasualViewController? controller,
        Transform parent,
        string message,
        ITemplate<Component>? contentTemplate,
        Action? okCallback = null,
        string okText = "OK",
        Transform? inStartHidePosition = null,
        string templatePath = DefaultTemplateName,
        bool allowBackButtonDismiss = false)
    {
        if (Create(templatePath, parent, allowBackButtonDismiss, controller) is not OkPopup popup)
            return null;

        // One marker serves as both start and end, and both must be set before ShowWithOk, which
        // shows the popup.
        if (inStartHidePosition is not null)
            popup.StartPosition = popup.HidePosition = inStartHidePosition;
        popup.ShowWithOk(message, contentTemplate, okCallback, okText);
        return popup;
    }

    /// <summary>
    /// Can be called again to change the message and callbacks. A null template then keeps the
    /// earlier content, while a new template adds its copy next to the old one, which is not
    /// removed, and content points to the newest.
    /// </summary>
    public void Setup(string message, ITemplate<Component>? contentTemplate, Action? okCallback, Action? cancelCallback)
    {
        m_message.SetText(message, false);
        (m_okCallback, m_cancelCallback) = (okCallback, cancelCallback);
        content = contentTemplate?.Instantiate(m_container.Owner).Owner ?? content;
    }

    public virtual void OnOkButtonPressed() => Hide(m_okCallback);

    /// <summary>
    /// With CreateWithOk the cancel callback is null, so this only hides the popup. The toast's
    /// timer relies on that.
    /// </summary>
    public virtual void OnCancelButtonPressed() => Hide(m_cancelCallback);

    protected override void OnHideFinished(Action? onHideComplete)
    {
        base.OnHideFinished(onHideComplete);
        // Comes after the base call, so the marker still exists while the base finishes the hide.
        // Whatever object is set as HidePosition is destroyed here, so it must not be one that is
        // needed afterwards.
        HidePosition?.Owner.Destroy();
    }

    private protected void ShowWithOk(string message, ITemplate<Component>? contentTemplate, Action? okCallback, string okText)
    {
        LabelButtons(okText, cancelText: null);
        Setup(message, contentTemplate, okCallback, null);
        Show();
    }

    /// <summary>
    /// A null cancelText means no Cancel button and switches it off, whereas an empty string keeps
    /// the button with an empty label. In a layout without that button, the cancel text is ignored.
    /// </summary>
    private void LabelButtons(string okText, string? cancelText)
    {
        m_okButton.Owner.SetActive(true);
        m_okButtonText.SetText(okText, false);
        if (cancelText is not null)
            m_cancelButtonText?.SetText(cancelText, false);
        m_cancelButton?.Owner.SetActive(cancelText is not null);
    }
}

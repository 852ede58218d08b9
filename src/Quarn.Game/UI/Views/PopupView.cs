namespace Quarn.Game.UI.Views;

/// <summary>A view that is shown once: it answers the back key if it may, and destroys itself when it has hidden.</summary>
public class PopupView : CasualViewBase
{
    private bool m_allowBackButtonDismiss;

    protected CasualViewController? m_controller;

    /// <summary>Makes a popup from the template of that name, without showing it.</summary>
    public static PopupView? Create(
        string templatePath, Transform parentContainer, bool allowBackButtonDismiss, CasualViewController? controller)
    {
        var template = Resources.Load<ITemplate<Component>>(templatePath);
        if (template is ITemplate<PopupView> popupTemplate)
            return Create(popupTemplate, parentContainer, allowBackButtonDismiss, controller);

        EngineLog.Error(template is null ? "Popup template not found" : "Popup template does not have Popup component");
        return null;
    }

    /// <summary>Makes a popup, without showing it.</summary>
    public static T Create<T>(
        ITemplate<T> popupTemplate, Transform parentContainer, bool allowBackButtonDismiss, CasualViewController? controller)
        where T : PopupView
    {
        var popup = popupTemplate.Instantiate(parentContainer.Owner);
        popup.Initialize(allowBackButtonDismiss, controller);
        return popup;
    }

    public void Initialize(bool allowBackButtonDismiss, CasualViewController? controller)
    {
        Initialize();
        (m_allowBackButtonDismiss, m_controller) = (allowBackButtonDismiss, controller);
    }

    public virtual void ClosePopup() => Hide();

    public void RegisterPopup()
    {
        if (m_allowBackButtonDismiss)
            m_controller?.RegisterDismissableView(this);
    }

    public void DeregisterPopup() => m_controller?.DeregisterDismissableView(this);

    protected override void OnShow(Action? onShowComplete)
    {
        RegisterPopup();
        base.OnShow(onShowComplete);
    }

    protected override void OnHide(Action? onHideComplete)
    {
        DeregisterPopup();
        base.OnHide(onHideComplete);
    }

    // The callback comes first, since it may read what the player has entered.
    protected override void OnHideFinished(Action? onHideComplete)
    {
        base.OnHideFinished(onHideComplete);
        if (Owner.IsAlive())
            Owner.Destroy();
    }

    protected override void OnDestroyed() => DeregisterPopup();
}

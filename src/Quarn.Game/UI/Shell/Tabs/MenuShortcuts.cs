namespace Quarn.Game.UI.Shell.Tabs;

/// <summary>Makes the button that it sits on lead to a sub tab, and hides it for as long as there is no such sub tab.</summary>
/// <param name="tabType">The main tab that holds the sub tab.</param>
/// <param name="subtabRefDataReference">The <see cref="TabButton.tabReference"/> of the sub tab's button.</param>
/// <param name="requiredUnlocker">The kind of unlocker that may bring the sub tab into being.</param>
/// <param name="notificationIcon">Mirrors the sub tab's red dot.</param>
public sealed class MenuShortcuts(
    EUnlockType tabType, string subtabRefDataReference, EUnlockType requiredUnlocker, string clickLogEventName,
    SceneObject? notificationIcon = null) : Component, IBrelkObserver<List<Unlocker>>
{
    private TabButton? m_subTabButton;
    private BrelkUnsubscriber<List<Unlocker>>? m_unlockerSignalHandle;

    private QuarnButton m_shortcutButton => field ??= Owner.Get<QuarnButton>()!;

    private TabButton m_tabButtonToSelect =>
        Owner.GetInParents<ConstructionViewController>()!.mainTabController.GetTabButtonForUnlockType(tabType)!;

    public void OnEmit(List<Unlocker> value)
    {
        if (!Owner.ActiveSelf && value.Exists(unlocker => unlocker.unlockType == requiredUnlocker))
            Owner.SetActive(TryToAssignSubTabReference());
    }

    protected override void OnCreated() => m_unlockerSignalHandle = QuarnGame.Get().ftueController.SubscribeToUnlockUpdates(this, signalOnSubscribe: false);

    protected override void OnStarted()
    {
        m_shortcutButton.Clicked += () => m_tabButtonToSelect.OnPressedShortcut(true);
        Owner.SetActive(TryToAssignSubTabReference());
    }

    protected override void OnDestroyed()
    {
        m_shortcutButton.RemoveAllListeners();
        m_unlockerSignalHandle?.Unsubscribe();
        m_subTabButton?.OnRedDotNotificationVisibilityChanged -= UpdateNotificationIconVisibility;
    }

    private bool TryToAssignSubTabReference()
    {
        if (m_subTabButton is not null)
            return true;

        // Among what is active only: a page that is hidden hides its sub tabs' buttons from the search.
        m_subTabButton = m_tabButtonToSelect.m_page!.Owner.GetAllInChildren<TabButton>()
            .FirstOrDefault(button => button.tabReference == subtabRefDataReference);
        if (m_subTabButton is null)
            return false;

        m_shortcutButton.Clicked += OnPressEvent;
        m_subTabButton.OnRedDotNotificationVisibilityChanged += UpdateNotificationIconVisibility;
        UpdateNotificationIconVisibility(m_subTabButton.IsRedDotVisible());
        return true;
    }

    private void OnPressEvent()
    {
        m_subTabButton!.OnPressedShortcut(true);
        QuarnGame.Get().tallexController.LogTabNavigation(clickLogEventName);
    }

    private void UpdateNotificationIconVisibility(bool visible) => notificationIcon?.SetActive(visible);
}

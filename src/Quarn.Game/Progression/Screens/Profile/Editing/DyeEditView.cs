/*
 * Lists the player's dyes in a snapping selector, previews on the profile page the one at the
 * mark, and applies it after a popup is answered. The page calls Initialize first, then OpenView
 * and CloseView; OpenView fills the list on demand and CloseView puts the preview back to
 * activeDye. Confirming runs from OnClickConfirmDye through the popup to OnConfirmApplyDye, which
 * has the page apply the dye, drops it from the lists once the stock is gone, and closes.
 */
using Quarn.Game.Data.Definitions.Profile;
using Quarn.Game.Progression.Screens.Vanity;

namespace Quarn.Game.Progression.Screens.Profile.Editing;

/// <summary>Chooses a dye, for the title or for the badge that is worn, and uses one up.</summary>
public sealed partial class DyeEditView : ProfileEditPanel
{
    private const string c_popupTemplate = "OkPopupTemplateSmall";
    private const string c_alreadyApplied = "This dye is already applied";
    private const string c_question = "Are you sure you want to apply this dye? The dye will be consumed.";

    private readonly Dictionary<string, BadgeSwapper> m_dyeItemViews = [];
    private BadgeScrollableSelector m_dyeSelector = null!;
    private SceneObject m_noDyeTextContainer = null!;
    private DyeEditView[] m_dyeEditViews = [];
    private CasualViewController m_viewController = null!;
    private GraphicEffectView? m_currentNoDyeTextEffect;
    private InventoryController m_inventoryController = null!;
    /// <summary>
    /// Goes back to false when OpenView finds no dye left, so that dyes gained later fill the list
    /// anew.
    /// </summary>
    private bool m_ownedDyesPopulated;

    /// <summary>The dye that this panel's target has now.</summary>
    public Dye? activeDye { get; set; }

    public void Initialize(CasualViewController viewController, Dye? inActiveDye)
    {
        (m_viewController, activeDye) = (viewController, inActiveDye);
        (m_profilePageController, m_inventoryController) = (QuarnGame.Get().profilePageController, QuarnGame.Get().inventoryController);
    }

    public override void OpenView()
    {
        // With no dyes the panel stays closed and m_isOpen stays false, so the next toggle tries
        // to open it again instead of closing it.
        if (!PopulateOwnedDyes())
        {
            ShowNoDyeText();
            return;
        }

        Owner.SetActive(m_isOpen = true);
        m_dyeSelector.RewindIfChanged();
        if (m_dyeSelector.selectedElement is { } selected)
            OnDyeTargetChanged(selected.Owner);
    }

    public override void CloseView()
    {
        if (!m_ownedDyesPopulated)
            return;

        Owner.SetActive(false);
        // The page closes the other panels on each toggle; without this check a closed panel would
        // overwrite the preview with its own activeDye.
        if (m_isOpen)
            m_profilePageView.RefreshDye(this, activeDye);
        m_isOpen = false;
    }

    private long Stock(Dye dye) => m_inventoryController.QuantityOfItem(dye.reference);

    /// <summary>Once filled, the list is not added to while the player holds any dye.</summary>
    private bool PopulateOwnedDyes()
    {
        var owned = m_profilePageController.GetAllOwnedDyes();
        if (m_ownedDyesPopulated)
        {
            if (owned.Count == 0)
                m_ownedDyesPopulated = false;
            return owned.Count > 0;
        }

        if (owned.Count == 0)
            return false;

        foreach (var dye in owned)
            (m_dyeItemViews[dye.reference] = m_dyeSelector.AddElement()).Initialize(null, dye, m_dyeSelector.autoScrollableView);
        return m_ownedDyesPopulated = true;
    }

    private void ShowNoDyeText()
    {
        if (m_currentNoDyeTextEffect.IsAlive())
            return;

        m_currentNoDyeTextEffect = s_noDyeTextEffectTemplate.Instantiate(m_noDyeTextContainer);
        m_currentNoDyeTextEffect.Initialize();
    }

    protected override void OnCreated()
    {
        m_confirmButton.Clicked += OnClickConfirmDye;
        m_cancelButton.Clicked += OnClickCancel;
        m_dyeSelector.AddListener(OnDyeTargetChanged);
    }

    protected override void OnDestroyed()
    {
        m_confirmButton.Clicked -= OnClickConfirmDye;
        m_cancelButton.Clicked -= OnClickCancel;
        m_dyeSelector.RemoveListener(OnDyeTargetChanged);
    }

    private void OnClickCancel() => CloseView();

    private void OnDyeTargetChanged(SceneObject element)
    {
        // Only previews; activeDye stays as it was, so a cancel can restore it.
        if (element.Get<BadgeSwapper>()?.currentDye is { } dye)
            m_profilePageView.RefreshDye(this, dye);
    }

    private void OnClickConfirmDye()
    {
        if (m_dyeSelector.selectedElement?.currentDye is not { } dye)
            return;

        var parent = m_viewController.Transform;
        // With no active dye the right side is null, which differs from the reference of a dye, so
        // the question follows.
        if (dye.reference == activeDye?.reference)
        {
            OkPopup.CreateWithOk(
                m_viewController, parent, c_alreadyApplied, null, templatePath: c_popupTemplate, allowBackButtonDismiss: true);
            return;
        }

        OkPopup.CreateWithOkCancel(
            m_viewController, parent, c_question, null, OnConfirmApplyDye,
            templatePath: c_popupTemplate, allowBackButtonDismiss: true);
    }

    // The dye that the list has come to rest on by the OK, which may have glided on behind the question.
    private void OnConfirmApplyDye()
    {
        var dye = m_dyeSelector.selectedItem!.currentDye!;
        m_profilePageView.PurchaseDye(this, dye);
        // Follows the purchase because it reads the stock that is left, and precedes CloseView
        // because it sets activeDye, to which CloseView resets the preview.
        RemoveDieFromList(dye, alertOtherDyeEditViews: true);
        CloseView();
    }

    /// <param name="alertOtherDyeEditViews">For the panel that applied the dye: it takes the dye as its own, and has the
    /// others drop it too when it is used up.</param>
    private void RemoveDieFromList(Dye dye, bool alertOtherDyeEditViews)
    {
        if (alertOtherDyeEditViews)
            activeDye = dye;
        // With 1 still in stock the row stays; at 0 it goes, here and in the linked panels.
        if (Stock(dye) > 0)
            return;

        if (m_dyeItemViews.Remove(dye.reference, out var element))
            m_dyeSelector.RemoveElement(element);
        if (!alertOtherDyeEditViews)
            return;

        // Passing false ends the chain after one step and leaves the other panels' activeDye
        // alone; two panels linked to each other would otherwise call back and forth without end.
        foreach (var panel in m_dyeEditViews)
            panel.RemoveDieFromList(dye, alertOtherDyeEditViews: false);
    }
}

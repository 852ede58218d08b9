/*
 * Runs the chooser that opens from one equipment slot. Initialize fetches the controllers and the
 * dust's name, then hands over to the base class; from then on RefreshView derives the details and
 * the buttons' states from m_selectedSlottedItem. The equip button equips the selection or takes
 * it out, depending on whether it already sits in the source slot, and the dust button consumes it
 * after a confirmation. Unequipping and dusting both end in UnequipSlotItem, which clears the
 * selection and refreshes the slots behind the popup as well as the popup itself.
 */
using Quarn.Game.UI.Notices;
using Quarn.Game.Combat.Screens;
using Quarn.Game.UI.Shell.Slots;
using Quarn.Game.UI.Sound;
using static Quarn.Game.UI.Sound.GDSoundEvents;

namespace Quarn.Game.Production.Screens.Equipping;

/// <summary>Lists every piece that the player owns, to put one into a slot, take it out, or dust it.</summary>
public sealed partial class EquipmentPopupView : SlottablePopupView<EquipmentItem>
{
    private QuarnText m_titleText = null!;
    private QuarnText m_descriptionText = null!;
    private QuarnButton m_dustingButton = null!;
    private SceneObject m_details = null!;
    private EquipmentController m_equipmentController = null!;
    private QuarnMessageController m_quarnMessageController = null!;
    /// <summary>
    /// Null until Initialize has run, which is why the frame and destroy hooks check it.
    /// </summary>
    private EquipmentTraitViewInstantiator? m_traitViewInstantiator;
    private Equipment? m_selectedEquipment;
    private string m_dustingOutputName = "";

    private QuarnText m_equipButtonText => m_equipButton.m_buttonText!;

    /// <summary>
    /// Decides between equipping and unequipping. It looks only at the slot from which the popup
    /// was opened, so a piece that sits in another slot gives false.
    /// </summary>
    private bool IsSelectionInSourceSlot => IsSelected(m_slotController.GetSlottedItemAtSlot(m_sourceIndex));

    public override void Initialize(
        CasualViewController parentController, int sourceIndex,
        IRefreshableSlottableView<EquipmentItem> sourceSlottableView, EquipmentItem? item)
    {
        var game = QuarnGame.Get();
        (m_equipmentController, m_quarnMessageController) = (game.equipmentController, game.quarnMessageController);
        (m_constructionController, m_localizationController) = (game.constructionController, game.localizationController);
        // Created before InitializeSlottableView is called, because RefreshView uses it without a
        // null check.
        m_traitViewInstantiator = new(AbilityTraitView.Template, m_traitViewsParent);
        var dust = game.inventoryController.GetItemDetails(m_constructionController.researchSystem.dustOutputItem);
        m_dustingOutputName = m_localizationController.TranslateString(dust.readableName, "");
        InitializeSlottableView(
            parentController, EquipmentItem.mc_sItemType, sourceIndex, sourceSlottableView, m_equipmentController, item);
    }

    public override void RefreshView()
    {
        var piece = m_selectedSlottedItem;
        m_selectedEquipment = piece is null ? null : m_equipmentController.GetEquipment(piece.GetEquipmentModelReference());
        m_equipButton.SetInteractable(piece is not null);
        m_details.SetActive(m_selectedEquipment is not null);
        m_dustingButton.Owner.SetActive(
            m_selectedEquipment is not null && m_constructionController.CanDust(m_selectedEquipment));

        // Needed when nothing is selected: ShowDetails, which also clears the old rows, isn't
        // called then.
        m_traitViewInstantiator!.ClearTraitViews();
        if (piece is not null && m_selectedEquipment is not null)
            ShowDetails(piece, m_selectedEquipment);
    }

    public override void OnClickedEquip()
    {
        if (!IsSelectionInSourceSlot)
        {
            base.OnClickedEquip();
            return;
        }

        UnequipSlotItem();
        QuarnSoundController.PlaySoundEvent(EventKey.OnClickedEquipLoadout);
        Hide();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        m_dustingButton.Clicked += OnClickDust;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        m_traitViewInstantiator?.Update();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        m_traitViewInstantiator?.ClearTraitViews();
        m_dustingButton.Clicked -= OnClickDust;
    }

    // The inventory hands out a new object for the same piece each time that it is asked.
    private bool IsSelected(EquipmentItem? piece) =>
        piece is not null && piece.slottedItemRef == m_selectedSlottedItem?.slottedItemRef;

    private void ShowDetails(EquipmentItem piece, Equipment equipment)
    {
        // The name is translated here, so SetText is told not to translate it again.
        m_titleText.SetText(m_localizationController.TranslateString(equipment.readableName, ""), bNeedsLocalization: false);
        m_descriptionText.SetText(equipment.description);
        m_traitViewInstantiator!.SetSourceEquipmentItem(piece);
        m_traitViewInstantiator.CreateTraitViews();
        m_dustingButton.m_buttonText!.SetText(
            $"Dust - Reward: {m_dustingOutputName} x{QuarnTextFormatter.FormatAsCommaNumber(equipment.dustOutputAmount)}");
        m_equipButtonText.SetText(IsSelectionInSourceSlot ? "Unequip" : "Equip");
    }

    private void UnequipSlotItem()
    {
        // Comes first because it needs the selection that the next line clears.
        m_equipmentController.UnequipSlotItem(m_selectedSlottedItem!);
        SetSelectedItem(null);
        SetEquippedTextEnabled(false);
        m_sourceSlottableView.RefreshSlots();
        RefreshView();
    }

    private void OnClickDust()
    {
        // The dust button is shown only while a piece is selected, so there is equipment to read
        // here. Nothing is consumed until the player confirms.
        var equipment = m_selectedEquipment!;
        OkPopup.CreateWithOkCancel(
            m_parentController,
            m_parentController.Transform,
            $"Are you sure you want to consume {equipment.readableName} for {equipment.dustOutputAmount} {m_dustingOutputName}?",
            contentTemplate: null,
            OnConfirmDustEquipment,
            templatePath: "OkPopupTemplateSmall",
            allowBackButtonDismiss: true);
    }

    private void OnConfirmDustEquipment()
    {
        // Kept in locals because UnequipSlotItem ends in RefreshView, which sets
        // m_selectedEquipment to null once the selection is gone, while the message below still
        // needs the equipment.
        var (piece, equipment) = (m_selectedSlottedItem!, m_selectedEquipment!);
        // The equipment is looked up by model, so it has to be told which piece to use up before
        // Dust runs.
        equipment.dustInputItem = piece.slottedItemRef;
        // A refusal leaves the list, the slot and the selection as they were.
        if (!equipment.Dust(1))
            return;

        // Has to come before UnequipSlotItem, since IsSelected compares with the selection that it
        // clears.
        var entry = m_itemViews.Find(view => IsSelected(view.SlottedItem))!;
        m_itemViews.Remove(entry);
        entry.Owner.Destroy();
        UnequipSlotItem();
        m_quarnMessageController.ShowMessage($"Dust Output: {m_dustingOutputName} x{equipment.dustOutputAmount}");
        QuarnSoundController.PlaySoundEvent(EventKey.Dust);
    }
}

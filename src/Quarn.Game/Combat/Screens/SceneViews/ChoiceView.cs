using Quarn.Game.Combat.ActionScenes;
using Quarn.Game.Data.Definitions.Zones;
using Quarn.Game.UI.Sound;
using static Quarn.Game.UI.Text.QuarnTextFormatter;

namespace Quarn.Game.Combat.Screens.SceneViews;

/// <summary>One answer to a question, with what it asks of the player.</summary>
public sealed partial class ChoiceView : Component
{
    private QuarnText m_choiceText = null!;
    private QuarnButton m_choiceButton = null!;
    private QuarnText m_choiceCostText = null!;
    private SceneObject m_cost = null!;
    private SceneObject m_chosenFrame = null!;

    private ChoiceSceneController m_sceneController = null!;
    private Item? m_requiredItem;
    private int m_choiceIndex;
    private bool m_isAmmo;

    private Choice Choice => m_sceneController.choiceScene.choices[m_choiceIndex];

    /// <summary>Ammunition counts only as far as the run has it, and is null when no equipped ability uses it.</summary>
    private long? Held =>
        m_requiredItem is not { } item ? null
        : !m_isAmmo ? item.Quantity
        : m_sceneController.IsItemAnEquippedAbilityAmmo(item) ? m_sceneController.GetAbilityAmmoQuantity(item)
        : null;

    private bool IsAffordable => m_requiredItem is null || Held >= Choice.requiredItemQuantity;

    public static void PlayChoiceSelectedSound() => QuarnSoundController.PlaySoundEvent(GDSoundEvents.EventKey.SelectedChoiceScene);

    public void Initialize(ChoiceSceneController sceneController, int choiceIndex)
    {
        (m_sceneController, m_choiceIndex) = (sceneController, choiceIndex);
        if (!string.IsNullOrEmpty(Choice.requiredItemRef))
            m_requiredItem = QuarnGame.Get().inventoryController.FindOrCreateItem<Item>(Choice.requiredItemRef);
        m_isAmmo = m_requiredItem is not null && sceneController.IsItemAnAbilityAmmo(m_requiredItem);
        SetupChoice();
    }

    public void SetupChoice()
    {
        m_choiceText.SetText(
            string.IsNullOrEmpty(Choice.textChoice) ? Choice.choiceEffect?.GetSimpleDisplayText(level: 0) : Choice.textChoice);
        m_choiceButton.SetInteractable(IsAffordable);
        m_cost.SetActive(m_requiredItem is not null);
        if (m_requiredItem is null)
            return;

        var game = QuarnGame.Get();
        var name = game.inventoryController.GetItemDetails(m_requiredItem.m_reference).readableName;
        var held = Held is { } count ? FormatAsCommaNumber(count) : game.localizationController.TranslateString("Unequipped");
        m_choiceCostText.SetText($"{name} x{FormatAsCommaNumber(Choice.requiredItemQuantity)} ({held})", bNeedsLocalization: false);
        m_choiceCostText.ApplyColorPalette(IsAffordable ? Tone.Quiet : Tone.Bad);
    }

    public void OnClickChoice()
    {
        // The button was set by what was held when the scene began; production goes on during a run, and a cost paid
        // from a stock that it has used up meanwhile is owed in full, as a shot is.
        if (m_sceneController.choiceSelected)
            return;

        if (Choice.isRequirementConsumed && m_requiredItem is not null)
            m_sceneController.PayRequirement(m_requiredItem, Choice.requiredItemQuantity);
        m_sceneController.HandleChoiceRequest(m_choiceIndex);
        PlayChoiceSelectedSound();
        m_sceneController.choiceSelected = true;
        m_chosenFrame.SetActive(true);
    }
}

/*
 * Shows one answer, decides whether it can be pressed, and turns a click into a payment and a
 * request to the scene controller. Initialize stores the controller and the index, looks up the
 * required item and calls SetupChoice, where Cost both writes the price and enables or disables
 * the button. The answers of a question share the controller's choiceSelected flag, so the first
 * accepted click shuts out the rest.
 */
using System.Globalization;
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
    private QuarnText m_choiceCostTitleText = null!;
    private QuarnText m_choiceCostText = null!;
    /// <summary>
    /// Null means that the answer costs nothing; the cost row is then hidden and the button's state
    /// is left alone.
    /// </summary>
    private Item? m_requiredItem;
    private InventoryController m_inventoryController = null!;
    private Localizations m_localizationController = null!;
    private ChoiceSceneController m_sceneController = null!;
    private ChoiceSceneView m_choiceSceneView = null!;
    private int m_choiceIndex;

    /// <summary>
    /// Looked up anew on each read, so the controller and the index must both be set before
    /// anything here uses it.
    /// </summary>
    private Choice Choice => m_sceneController.choiceScene.choices[m_choiceIndex];

    public static void PlayChoiceSelectedSound() => QuarnSoundController.PlaySoundEvent(GDSoundEvents.EventKey.SelectedChoiceScene);

    public void Initialize(ChoiceSceneController sceneController, ChoiceSceneView choiceSceneView, int choiceIndex)
    {
        var game = QuarnGame.Get();
        (m_inventoryController, m_localizationController) = (game.inventoryController, game.localizationController);
        (m_sceneController, m_choiceSceneView, m_choiceIndex) = (sceneController, choiceSceneView, choiceIndex);
        // Has to come before SetupChoice, which tells a free answer from a priced one by this
        // field.
        if (!string.IsNullOrEmpty(Choice.requiredItemRef))
            m_requiredItem = m_inventoryController.FindOrCreateItem<Item>(Choice.requiredItemRef);
        SetupChoice();
    }

    public void SetupChoice()
    {
        // Called for more than its text: Cost also sets whether the button can be pressed, so it
        // must run even if no text is shown in the end.
        var costText = m_requiredItem is { } item ? Cost(item) : "";
        m_choiceCostTitleText.Owner.SetActive(m_requiredItem is not null);
        m_choiceCostText.Owner.SetActive(m_requiredItem is not null);

        // The answer's own text wins; without it the effect describes itself at level 0. If
        // neither yields a text, the method returns with both labels unwritten, though the button
        // and the visibility of the cost are already set.
        var choiceText = !string.IsNullOrEmpty(Choice.textChoice) ? Choice.textChoice
            : Choice.choiceEffect?.GetSimpleDisplayText(level: 0);
        if (choiceText is null)
            return;

        m_choiceText.SetText(choiceText);
        // The string is already put together from a name and numbers, so it is not a key to
        // translate.
        m_choiceCostText.SetText(costText, bNeedsLocalization: false);
    }

    protected override void OnCreated() => m_choiceButton.Clicked += OnClickChoice;

    protected override void OnDestroyed() => m_choiceButton.Clicked -= OnClickChoice;

    public void OnClickChoice()
    {
        // Another answer, or an earlier click on this one, has settled the question; without this
        // test the cost could be paid twice.
        if (m_sceneController.choiceSelected)
            return;

        // Paid as the button was set when the scene began: production goes on during a run, and a cost that it has used up
        // meanwhile is owed in full, as a shot is.
        if (Choice.isRequirementConsumed && m_requiredItem is not null)
            m_sceneController.PayRequirement(m_requiredItem, Choice.requiredItemQuantity);
        m_sceneController.HandleChoiceRequest(m_choiceIndex);
        PlayChoiceSelectedSound();
        // Besides blocking further clicks, this starts the countdown in ChoiceSceneView.OnFrame
        // that leaves the scene.
        m_sceneController.choiceSelected = true;
    }

    /// <summary>Sets the button by what is held, and says what the choice takes of it, as "Ore x5 (12)".</summary>
    private string Cost(Item item)
    {
        var quantity = Choice.requiredItemQuantity;
        // The stock in the inventory, which the ammunition branch below replaces with its own
        // count.
        var held = FormatAsCommaNumber(item.Quantity);
        // For ammunition the controller decides whether the need is met, and the brackets show the
        // ability's count, or the word "Unequipped" if no equipped ability uses the item.
        if (m_sceneController.IsItemAnAbilityAmmo(item))
        {
            m_choiceButton.SetInteractable(m_sceneController.IsAbilityRequirementsSatisfied(item, quantity));
            held = m_sceneController.IsItemAnEquippedAbilityAmmo(item)
                ? m_sceneController.GetAbilityAmmoQuantity(item).ToString(CultureInfo.InvariantCulture)
                : m_localizationController.TranslateString("Unequipped");
        }
        else
        {
            // An exact match is enough: for a price of 5, holding 5 enables the button and holding
            // 4 disables it.
            m_choiceButton.SetInteractable(item.Quantity >= quantity);
        }

        m_choiceCostTitleText.SetText("Cost:");
        var name = m_inventoryController.GetItemDetails(item.m_reference).readableName;
        return $"{name} x{FormatAsCommaNumber(quantity)} ({held})";
    }
}

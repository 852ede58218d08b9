/*
 * Writes one reward line, with the item and amount in colour and the number held after it, and
 * gives the item's details to the info button.
 */
namespace Quarn.Game.Progression.Screens.Rewards;

/// <summary>A line that promises an amount of an item, and says how many the player holds.</summary>
public sealed partial class TierRewardDescriptionView : Component
{
    private InfoPopupButton m_infoPopupButton = null!;
    private QuarnText m_tierRewardText = null!;
    private string m_itemNameColour = "FA6400FF";

    public void Initialize(CasualViewController parentController, string? itemRef, long quantity)
    {
        var inventory = QuarnGame.Get().inventoryController;
        var details = inventory.GetItemDetails(itemRef);
        // Equipment and titles show no count. Another item, say Wood with 40 held and 5 promised,
        // reads "+Wood x5 (40)".
        var held = details.itemType is "EquipmentItem" or "TitleItem" ? "" : $" ({inventory.QuantityOfItem(itemRef)})";
        m_tierRewardText.SetText($"<color=#{m_itemNameColour}> +{details.readableName} x{quantity}</color>{held}");
        m_infoPopupButton.Initialize(parentController, details);
    }
}

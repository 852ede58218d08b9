/*
 * Fills one row of the offer popup from a Reward, with the name, quantities and description taken
 * from the inventory. Initialize does all the work once, so a later change in what the player owns
 * does not show.
 */
using System.Globalization;
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Store.Screens;

/// <summary>One reward of an offer, with how much of it the player has and what it is for.</summary>
public sealed class InfoSpecialOfferEntryView : Component
{
    public static readonly Template<InfoSpecialOfferEntryView> Template = new(view =>
        RaisedRow(Column(Space.None,
            Label().Wrapped().Into(out view.m_itemName),
            Caption().Wrapped().Into(out view.m_itemDescription)).Grow()));

    private QuarnText m_itemName = null!;
    private QuarnText m_itemDescription = null!;

    public void Initialize(Reward reward)
    {
        var inventory = QuarnGame.Get().inventoryController;
        var (details, quantity) = (inventory.GetItemDetails(reward.itemName), reward.GetQuantity(0));
        // The VIP name is itself a format for the quantity, so it bypasses the formatter that adds
        // the owned amount.
        m_itemName.SetText(details.itemType == VIPStatusItem.mc_sItemType
            ? string.Format(CultureInfo.CurrentCulture, details.readableName!, quantity)
            : QuarnTextFormatter.ItemCostAndQuantityInfo(details.readableName, quantity, inventory.QuantityOfItem(reward.itemName)));
        m_itemDescription.SetText(details.itemDescription);
        // Hiding the whole object keeps an empty description from showing as a blank line.
        m_itemDescription.Owner.SetActive(!string.IsNullOrEmpty(details.itemDescription));
    }
}

using Quarn.Game.Data.Records;
using Quarn.Game.Data.Records.Selling;
using Quarn.Game.Store;

namespace Quarn.Harness.Fixtures;

public sealed partial class TestContent
{
    public const string Gems = "loot_1";
    public const string VipDays = "vip_status_days";

    /// <summary>An unlocked trade tab with its sub tabs "Unlocks", "Exchange", "Signals" and "Shop", gems and VIP days.</summary>
    public TestContent Storefront() => Unlocker("trade_tab_unlocker", EUnlockType.TabNPC).StartWith("trade_tab_unlocker").Add(
        new RDFeature { reference = "store_iaps_android" },
        new RDTag { reference = Gems, readableName = "Gems" },
        new RDVIPStatus { reference = VipDays, readableName = "{0} days of VIP", description = "Signals pay without a video." },
        new RDSubTab { reference = RDSubTab.c_researchableRef, readableName = "Unlocks", shortName = "Unlocks", priority = 0 },
        new RDSubTab { reference = RDSubTab.c_itemConvertRef, readableName = "Exchange", shortName = "Exchange", priority = 1 },
        new RDSubTab { reference = RDSubTab.c_adsRef, readableName = "Signals", shortName = "Signals", priority = 2 },
        new RDSubTab { reference = RDSubTab.c_iapRef, readableName = "Shop", shortName = "Shop", priority = 3 },
        new RDSection { reference = "offers", readableName = "Special offers", priority = 0 },
        new RDSection { reference = StoreItem.c_genericOfferSectionReference, readableName = "Supplies", priority = 1 });

    /// <summary>
    /// A permanent product that is on sale. Its reference is also its vendor id; it sells the group "{reference}_goods".
    /// </summary>
    public TestContent Product(string reference, double cost, params (string Item, long Quantity)[] goods) =>
        RewardGroup($"{reference}_goods", goods).StartWith(reference).Add(new RDStoreItem
        {
            reference = reference,
            name = reference,
            vendorID = reference,
            currencyCost = cost,
            rewardGroupName = $"{reference}_goods",
            subTab = RDSubTab.c_iapRef,
            sectionRef = StoreItem.c_genericOfferSectionReference,
        });

    /// <summary>A product in the section of the special offers, whose terms are still to be set.</summary>
    public TestContent SpecialOffer(string reference, Action<RDStoreItem> terms, params (string Item, long Quantity)[] goods) =>
        Product(reference, 1.99, goods).Edit<RDStoreItem>(reference, offer => offer.sectionRef = "offers").Edit(reference, terms);
}

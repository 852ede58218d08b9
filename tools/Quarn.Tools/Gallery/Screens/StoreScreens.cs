/*
 * Defines the gallery's screens for the store, each reached by a chain of button presses that
 * starts at the store's own tab. All share one content, built up in layers for unlocks, products
 * and exchange, so every chain meets the same stock and prices. Buttons are found by their text,
 * which ties the chains to the content: a changed price or name there can leave a click without
 * its target.
 */
using Quarn.Game.Data.Records;
using Quarn.Game.Data.Records.Crafting;
using Quarn.Game.Data.Records.Selling;
using static Quarn.Harness.Fixtures.TestContent;

namespace Quarn.Tools.Gallery.Screens;

/// <summary>
/// The store's sub tabs and popups, and a purchase from its dialog to its result, with content that stretches them.
/// </summary>
internal sealed class StoreScreens : IScreenSet
{
    private const string c_longName = "Thrice-Tempered Starfall Plating";

    public IEnumerable<Screen> Screens =>
    [
        Visit("store-unlocks", "Unlocks"),
        Visit("store-exchange", "Exchange"),
        Visit("store-exchange-confirmation", "Exchange", "Multiplier", "Multiplier", "Multiplier", "Trade"),
        Visit("store-exchange-rewards", "Exchange", "Enter"),
        Visit("store-products", "Shop"),
        Visit("store-offer", "Shop", "InformationOutline"),
        Visit("store-vip", "Shop", "Details"),
        Visit("store-dialog", "Shop", "4.99 USD"),
        Visit("store-bought", "Shop", "4.99 USD", "Buy"),
        Visit("store-vip-running", "Shop", "4.99 USD", "Buy", "OK", "Details"),
    ];

    private static Screen Visit(string name, params string[] buttons) => new(name, rig =>
    {
        // The pause after every click, the last included, lets a page or popup appear before the
        // next button is sought.
        foreach (var button in buttons.Prepend("TabNPC"))
        {
            rig.Click(button);
            rig.Run(0.4);
        }
    })
    {
        Options = WithExchange(WithProducts(WithUnlocks(new TestContent().Storefront()))).ToOptions(),
    };

    private static TestContent WithUnlocks(TestContent content) => content
        .StartWith(Gems, 240)
        .Recipe("Rivet", ("power", 1)).Price<RDRecipe>("Rivet", 120, Gems, EBuyType.InstantStore).Reveal("Rivet_recipe")
        .Recipe("Cinder Flask", ("power", 1)).Price<RDRecipe>("Cinder Flask", 9000, Gems, EBuyType.InstantStore)
        .Reveal("Cinder Flask_recipe");

    private static TestContent WithProducts(TestContent content) => content
        .Add(new RDFeature { reference = "persistent_lto_notification" })
        .Product("Pouch of Gems", 4.99, (Gems, 100), (VipDays, 7))
        .Product("Vault of Gems", 1099.99, (Gems, 25_000))
        .Edit<RDStoreItem>("Vault of Gems", product => product.bonusText = "+25%")
        .SpecialOffer(
            "The Grand Foundry Founder's Bundle",
            offer => (offer.ltoDurationSeconds, offer.showInfoPopup, offer.bonusText) = (170_000, true, "Three times the value"),
            (Gems, 1500), (c_longName, 987_654_321_098), (VipDays, 30));

    private static TestContent WithExchange(TestContent content)
    {
        var (haggled, lottery) = (Converter("Guild prices", "Scrap", 100, c_longName), Converter("Lucky dip", "Ingot", 5, "Scrap"));
        (haggled.subTab, haggled.overrrideInputFormula, haggled.overrrideOutputFormula) = ("Exchange", "cheaper", "richer");
        (lottery.overrideReadableName, lottery.infoText, lottery.rewardGroup) = ("A sealed crate", "It rattles.", "in_crate");
        content.RewardGroup("in_crate", ("Scrap", 40), (c_longName, 12_500));
        // Each converter is added as a record and also put in the player's starting stock under
        // its own reference.
        foreach (var converter in (RDItemConverter[])[haggled, lottery, Converter("Melt it down", "Scrap", 10, "Ingot")])
            content.Add(converter).StartWith(converter.reference);

        return content
            .Tag("Scrap", "Favour", c_longName).Recipe("Ingot", ("power", 1)).Formula("cheaper", 100, -5).Formula("richer", 4, 1)
            .StartWith("Scrap", 2500).StartWith("Favour", 2).StartWith("Ingot", 100).StartWith(c_longName, 987_654_321_098)
            .Edit<RDSubTab>("Exchange", subTab => subTab.tag = "Favour");
    }

    /// <summary>
    /// The name doubles as reference and display name; callers override the latter where the two
    /// should differ.
    /// </summary>
    private static RDItemConverter Converter(string name, string input, long cost, string output) => new()
    {
        reference = name,
        readableName = name,
        inputItemRef = input,
        inputItemQuantity = cost,
        outputItemRef = output,
        outputItemQuantity = 1,
    };
}

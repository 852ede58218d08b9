/*
 * Checks that a product list follows the order asked for and leaves out, with a logged error, what
 * it cannot offer.
 */
namespace Quarn.Game.Tests.Data.Definitions;

public sealed class ProductsTests
{
    [Fact]
    public void A_list_keeps_its_order_and_reports_what_is_missing_or_invalid()
    {
        using var rig = new TestContent().Add(Coins("few", 5), Coins("none", 0), Coins("many", 500)).Start();

        // One name has no record and another has a quantity of zero; both are reported with the
        // same message, and the remaining two close up.
        var products = rig.Game.m_products.Get(["many", "missing", "none", "few"]);

        Assert.Equal([500, 5], products.Select(product => product.Quantity));
        Assert.All(["missing", "none"], reference => Assert.True(rig.Log.Contains("Error product not found: " + reference)));
    }

    private static RDProduct Coins(string reference, int quantity) => new()
    {
        reference = reference,
        itemName = TestContent.Coin,
        quantity = quantity,
        itemImageSourceType = ImageSourceType.None,
        backgroundImageSourceType = ImageSourceType.None,
    };
}

/*
 * Checks the VIP status, which runs by days, and the VIP tiers, which go by points. The first two
 * tests add days to the status item and move a clock. The third supplies points and tiers as
 * content, then reads the chosen tier and the scaled quantity of a product.
 */
using Quarn.Game.Store.Catalogue;

namespace Quarn.Game.Tests.Store;

public sealed class VipTests
{
    /// <summary>
    /// After 4 of 7 days, 3 remain and 7 are added, which gives 10. After exactly 7 the status has
    /// run out, so the new days count from now.
    /// </summary>
    [Theory]
    [InlineData(4, 10)]
    [InlineData(7, 7)]
    [InlineData(30, 7)]
    public void Days_are_added_to_a_running_status_and_otherwise_count_from_now(int daysLater, int daysLeft)
    {
        using var rig = Shopper.Content().Start();
        var vip = rig.Game.vipStatusController;
        var item = rig.Game.inventoryController.FindOrCreateItem<VIPStatusItem>(TestContent.VipDays)!;
        Assert.False(vip.VIPStatusActive());

        item.AddDaysToVIPStatus(7);
        rig.Time.Advance(TimeSpan.FromDays(daysLater));
        Assert.Equal(daysLater < 7, vip.VIPStatusActive());
        item.AddDaysToVIPStatus(7);

        Assert.Equal(Clock.UtcNow.AddDays(daysLeft).SecondsSinceEpoch(), vip.VIPStatusExpireDate().SecondsSinceEpoch());
    }

    [Fact]
    public void The_days_that_analytics_hear_of_count_from_the_devices_clock_and_not_the_games()
    {
        using var rig = Shopper.Content().Start();
        rig.Game.inventoryController.FindOrCreateItem<VIPStatusItem>(TestContent.VipDays)!.AddDaysToVIPStatus(7);

        // The game's own clock three days behind the device's, as the services' clock might be.
        var time = rig.Game.timeController;
        time.Configure(0, 0, time.CurrentUnixTime() - TimeSpan.FromDays(3).TotalSeconds);

        // Just under 7 days remain by the device's clock, which counts as 6; by the game's clock,
        // three days behind, it would be 9.
        Assert.Equal(6, rig.Game.m_user.VIPTimeRemainingDays);
    }

    /// <summary>
    /// Twenty points fall short of tier 1's 100, yet the lowest tier applies. At 500, tiers 2 and 3
    /// both qualify and 2 is chosen, scaling 3 by 1.5 to 4.5, shown as 4. Five billion points
    /// exceed an int and reach the last tier. Without the feature there is no tier and no scaling.
    /// </summary>
    [Theory]
    [InlineData(true, 20, 1, 2, 3)]
    [InlineData(true, 500, 2, 3, 4)]
    [InlineData(true, 5_000_000_000, 4, null, 9)]
    [InlineData(false, 500, null, null, 3)]
    public void The_points_choose_the_tier_and_the_tier_scales_products(bool isOn, long points, int? tier, int? next, int quantity)
    {
        var content = new TestContent().Tag("vip_points").StartWith("vip_points", points).Add(
            Tier(2, 500, 1.5f), Tier(3, 500, 2), Tier(1, 100, 1), Tier(4, 900, 3));
        using var rig = (isOn ? content.Add(new RDFeature { reference = "vip_system" }) : content).Start();
        var product =
            new Product(new() { itemName = "ore", quantity = 3, isScalable = true, badgeTextTopFormatString = "{1} {0}" });

        Assert.Equal((tier, next), (rig.Game.m_vip.GetCurrentVIPTier()?.Tier, rig.Game.m_vip.GetNextVIPTier()?.Tier));
        Assert.Equal($"{quantity} ore", product.GetDisplayText(ProductDisplayTextType.BadgeTop));

        static RDVIPTier Tier(int number, int required, float scale) =>
            new($"tier_{number}") { Tier = number, RequiredVIPPoints = required, PurchaseScaleMultiplier = scale };
    }
}

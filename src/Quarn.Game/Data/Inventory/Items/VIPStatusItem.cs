namespace Quarn.Game.Data.Inventory.Items;

/// <summary>Until when the player is a VIP, by the device's clock. Its quantity plays no part.</summary>
public class VIPStatusItem : Item
{
    public new const string mc_sItemType = "VIPStatusItem";

    // An instant in Unix seconds, whatever its name says.
    private const string c_expiresAt = "vip_status_time_remaining";

    public DateTime dateVipStatusExpires
    {
        get => DateTimeExtensions.FromSecondsSinceEpoch(GetTraitLong(c_expiresAt, 0));
        set => SetItemTrait(c_expiresAt, value.SecondsSinceEpoch());
    }

    /// <summary>Days are added to the end of a running status, and otherwise count from now.</summary>
    public void AddDaysToVIPStatus(long days)
    {
        var (expiry, now) = (dateVipStatusExpires, Clock.UtcNow);
        dateVipStatusExpires = (expiry < now ? now : expiry).AddDays(days);
    }
}

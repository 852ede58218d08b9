namespace Quarn.Game.Data.Inventory.Items.Crafting;

/// <summary>A running boost of every recipe.</summary>
public sealed class GlobalSpeedBoosterItem : Item
{
    public new const string mc_sItemType = "GlobalSpeedBoosterItem";

    private const string s_reference_prefix = "global_speed_boost_";
    private const string c_remaining = "remaining";
    private const string c_amount = "amt";

    public double timeRemainingInSeconds
    {
        get => GetTraitDouble(c_remaining, 0);
        set => SetItemTrait(c_remaining, Math.Max(0, value));
    }

    public double boostPercent
    {
        get => GetTraitDouble(c_amount, 0);
        set => SetItemTrait(c_amount, value);
    }

    public static string GetItemReference(int index) => s_reference_prefix + index;
}

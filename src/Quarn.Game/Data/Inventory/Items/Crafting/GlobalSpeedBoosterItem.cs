namespace Quarn.Game.Data.Inventory.Items.Crafting;

/// <summary>A running boost of every recipe.</summary>
public sealed class GlobalSpeedBoosterItem : Item
{
    public new const string mc_sItemType = "GlobalSpeedBoosterItem";

    public const string s_reference_prefix = "global_speed_boost_";
    private const string c_remaining = "remaining";
    private const string c_amount = "amt";

    // Where the two traits were last found: every recipe asks for the boost in every step of a catch-up.
    private int m_remainingIndex = -1;
    private int m_amountIndex = -1;

    public double timeRemainingInSeconds
    {
        get => GetTraitDouble(c_remaining, 0, ref m_remainingIndex);
        set => SetItemTrait(c_remaining, Math.Max(0, value), ref m_remainingIndex);
    }

    public double boostPercent
    {
        get => GetTraitDouble(c_amount, 0, ref m_amountIndex);
        set => SetItemTrait(c_amount, value, ref m_amountIndex);
    }

    public static string GetItemReference(int index) => s_reference_prefix + index;
}

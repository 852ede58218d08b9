/*
 * Exposes facts about the player as typed properties over named traits of a single item, stored
 * under the reference player_data. Each getter supplies the value that holds until its trait is
 * first stored, and each setter writes straight to the trait, so the object keeps no copy of its
 * own. The two overrides adjust how the base class resets and validates traits.
 */
namespace Quarn.Game.Data.Inventory.Items;

/// <summary>The one item that holds what is known about the player rather than about a possession.</summary>
public class PlayerDataItem : Item
{
    public new const string mc_sItemType = "PlayerDataItem";
    public const string c_reference = "player_data";
    public const string c_unsetVersion = "0.0.0";
    public const string c_defaultVersionCode = c_unsetVersion;
    public const string c_quantity = "quantity";
    public const long c_defaultQuantity = 1;

    private const string c_lastSecond = "last_sec";
    private const string c_powerPressed = "power_pressed";
    private const string c_previousVersion = "prev_version";
    private const string c_betaUser = "beta_user";
    private const string c_userName = "user_name";

    /// <summary>Unix time, in seconds, of the last production step.</summary>
    public double lastUpdatedSecondDate
    {
        get => GetTraitDouble(c_lastSecond, 0);
        set => SetItemTrait(c_lastSecond, value);
    }

    public double timeInSecondsSincePowerButtonPressed
    {
        // A player with no stored press reads as 999.9 seconds since the last one; a fallback of 0
        // would look like a press just now.
        get => GetTraitDouble(c_powerPressed, 999.9);
        set => SetItemTrait(c_powerPressed, value);
    }

    public string previouslyLoadedVersion
    {
        // A save without this trait reads as 0.0.0, the same text as c_unsetVersion, so the two
        // cannot be told apart.
        get => GetTraitString(c_previousVersion, c_defaultVersionCode);
        set => SetItemTrait(c_previousVersion, value);
    }

    /// <summary>The player has at some time run a beta version.</summary>
    public bool betaUser
    {
        get => GetTraitBool(c_betaUser, false);
        set => SetItemTrait(c_betaUser, value);
    }

    public string userName
    {
        get => GetTraitString(c_userName, "");
        set => SetItemTrait(c_userName, value);
    }

    public override void ResetTraits(bool resetLifeTimeQuantity)
    {
        // Written as a trait, not through a transaction, and before the base reset runs.
        SetItemTrait(c_quantity, c_defaultQuantity);
        base.ResetTraits(resetLifeTimeQuantity);
    }

    /// <summary>
    /// The name is compared first, so this trait is accepted with whatever value, null included,
    /// and the base check decides for the other names.
    /// </summary>
    public override bool ValidateTrait(string sName, object? oValue) =>
        sName == c_powerPressed || base.ValidateTrait(sName, oValue);
}

using Quarn.Game.Data.Definitions.Abilities;

namespace Quarn.Game.Combat;

/// <summary>Finds abilities, and knows which of them the player owns.</summary>
public sealed class AbilitiesController(QuarnInventoryController inventory, SharedDataCacheController dataCacheController)
    : BrelkController
{
    // Both the preference that marks the repair as done and the event of its transactions.
    private const string c_fixNegativeAmmo = "fix_negative_ammo";

    public OrderedDictionary<string, Ability> ownedAbilities => dataCacheController.abilitiesCache.ownedAbilities;

    public Ability? GetAbility(string? reference) => dataCacheController.abilitiesCache.FindOrCreate(reference);

    public bool IsItemAnAbilityAmmo(string itemRef) => dataCacheController.abilitiesCache.IsItemAnAbilityAmmo(itemRef);

    public override bool PostLoadContent()
    {
        if (Preferences.GetInt(c_fixNegativeAmmo) != 0)
            return true;

        Preferences.SetInt(c_fixNegativeAmmo, 1);

        foreach (var ability in ownedAbilities.Values.Where(ability => ability.usesAmmo))
        {
            if (inventory.QuantityOfItem(ability.ammo) is < 0 and var debt)
                inventory.Transaction(ability.ammo!, -debt, c_fixNegativeAmmo, ability.reference);
        }

        return true;
    }
}

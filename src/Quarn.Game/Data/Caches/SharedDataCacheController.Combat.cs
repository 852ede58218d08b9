/*
 * Builds abilities and their effects from the reference data, and reacts to the inventory
 * transactions that concern them. BuildAbilities works from the bottom up: the status effects are
 * merged into one map for the buffs, then health diffs and buffs into a second map for the
 * abilities. Later, TrackProgress passes each transaction to TrackAbilities, which sorts it by
 * item type: a product may grant the abilities that use it as ammunition, while an ability's own
 * item acquires or loses that ability.
 */
using System.Runtime.CompilerServices;
using Quarn.Game.Data.Definitions.Abilities;
using Quarn.Game.Data.Definitions.Zones;

namespace Quarn.Game.Data.Caches;

// Abilities and their effects. Monsters, scenes and zones are built on these by the zone controller.
public sealed partial class SharedDataCacheController
{
    private const string c_unlockAbilityEvent = "unlock_ability";

    public RuntimeDataCache<StatusEffectStun, RDStatusEffectStun> statusEffectsStunCache { get; private set; } = null!;

    public RuntimeDataCache<StatusEffectReflectDamage, RDStatusEffectReflectDamage> statusEffectsReflectDamageCache { get; private set; }
        = null!;

    public RuntimeDataCache<StatusEffectStatModifier, RDStatusEffectStatModifier> statusEffectsStatModifierCache { get; private set; }
        = null!;

    public RuntimeDataCache<StatusEffectImmuneToBuff, RDStatusEffectImmuneToBuff> statusEffectsImmuneToBuffCache { get; private set; }
        = null!;

    public OrderedDictionary<string, IStatusEffect> allStatusEffects { get; private set; } = [];

    public RuntimeDataCache<DiffHealth, RDDiffHealth> diffHealthsCache { get; private set; } = null!;

    public RuntimeBuffsCache buffsCache { get; private set; } = null!;

    public OrderedDictionary<string, IAbilityEffect> allAbilityEffects { get; private set; } = [];

    public RuntimeAbilitiesCache abilitiesCache { get; private set; } = null!;

    public RuntimeAbilityGroupsCache abilityGroupsCache { get; private set; } = null!;

    public RuntimeDataCache<Choice, RDChoice> choicesCache { get; private set; } = null!;

    private void BuildAbilities(QuarnDataStoreModel data)
    {
        Fill(statusEffectsStunCache = new(data.statusEffectsStun));
        Fill(statusEffectsReflectDamageCache = new(data.statusEffectsReflectDamage));
        Fill(statusEffectsStatModifierCache = new(data.statusEffectsStatModifier));
        Fill(statusEffectsImmuneToBuffCache = new(data.statusEffectsImmuneToBuff));
        // Merge only after the four caches above are replaced. On a later update their properties
        // hold the previous caches until then, so an earlier merge would hand the buffs outdated
        // effects; on the first update it would meet null.
        allStatusEffects = GetAllStatusEffects();

        Fill(diffHealthsCache = new(data.healthDiffs));
        Fill(buffsCache = new(data.buffs, allStatusEffects));
        allAbilityEffects = GetAllAbilityEffects();

        Register(abilitiesCache = new(data.abilities, allAbilityEffects, m_inventoryController));
        Fill(abilityGroupsCache = new(data.abilityGroups, abilitiesCache));
        Fill(choicesCache = new(data.choices));
    }

    public OrderedDictionary<string, IStatusEffect> GetAllStatusEffects() => ByReference<IStatusEffect>(
    [
        .. statusEffectsStunCache.GetAllCached(),
        .. statusEffectsReflectDamageCache.GetAllCached(),
        .. statusEffectsStatModifierCache.GetAllCached(),
        .. statusEffectsImmuneToBuffCache.GetAllCached(),
    ]);

    public OrderedDictionary<string, IAbilityEffect> GetAllAbilityEffects() =>
        ByReference<IAbilityEffect>([.. diffHealthsCache.GetAllCached(), .. buffsCache.GetAllCached()]);

    /// <summary>
    /// T is the interface that the merged kinds share, so a look-up by reference need not know
    /// which cache made the effect. Each call builds a new map, apart from the caches' own.
    /// </summary>
    private static OrderedDictionary<string, T> ByReference<T>(List<T> effects) where T : IReferenceable
    {
        OrderedDictionary<string, T> byReference = [];
        ReferenceableHelper.AddListItemsToDict(effects, byReference);
        return byReference;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void TrackAbilities(string reference, long delta, string itemType)
    {
        if (itemType == ConstructionItem.mc_sItemType)
        {
            GrantAbilitiesForAmmo(reference);
        }
        else if (itemType == RuntimeAbilitiesCache.c_itemType && abilitiesCache.FindOrCreate(reference) is { } ability)
        {
            // Only the sign counts, not what remains: with 3 held, a delta of -1 still calls
            // OnUnAcquireAbility. A delta of 0 does neither.
            if (delta > 0)
                abilitiesCache.OnAcquireAbility(ability);
            else if (delta < 0)
                abilitiesCache.OnUnAcquireAbility(ability);
        }
    }

    // Any transaction on the ammunition counts, whatever its sign.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void GrantAbilitiesForAmmo(string productRef)
    {
        foreach (var ability in abilitiesCache.GetAllAbilitiesForAmmo(productRef))
        {
            // Grants 1 only from a quantity of 0, so once the ability is held, further ammunition
            // transactions add nothing. If it is lost, the next one grants it again.
            if (ability.giveAbilityOnAcquireAmmo && m_inventoryController.QuantityOfItem(ability.reference) == 0)
                m_inventoryController.Transaction(ability.reference, 1, c_unlockAbilityEvent, productRef);
        }
    }
}

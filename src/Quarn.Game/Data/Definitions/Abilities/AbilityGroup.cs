namespace Quarn.Game.Data.Definitions.Abilities;

/// <summary>Abilities that a monster uses before it picks another group.</summary>
public sealed class AbilityGroup : RuntimeData<RDAbilityGroup>, IWeighted
{
    public List<Ability> abilities { get; private set; } = [];

    public EAbilityBehavior abilityBehavior => m_referenceData.abilityBehavior;

    public int weight => m_referenceData.weight;

    public void Setup(RuntimeDataCache<Ability, RDAbility> abilitiesCache) =>
        abilities = abilitiesCache.GetAllFromCollection(m_referenceData.abilities);

    /// <param name="index">The uses since the group was chosen.</param>
    /// <returns>Null when the group is used up.</returns>
    public Ability? SelectAbility(int index) => abilityBehavior switch
    {
        EAbilityBehavior.InOrder => abilities.ElementAtOrDefault(index),
        EAbilityBehavior.Random when index == 0 && abilities.Count > 0 => abilities[Chance.Range(0, abilities.Count)],
        _ => null,
    };
}

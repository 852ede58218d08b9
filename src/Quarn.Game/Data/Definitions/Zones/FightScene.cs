using Quarn.Game.Data.Definitions.Abilities;

namespace Quarn.Game.Data.Definitions.Zones;

/// <summary>A fight against monsters.</summary>
public sealed class FightScene() : ActionScene<RDFightScene>(EActionSceneType.Fight)
{
    public List<Monster> monsters { get; private set; } = [];

    /// <summary>Applied to every monster when the scene starts.</summary>
    public List<IAbilityEffect> enemyStartEffects { get; private set; } = [];

    public void Setup(
        RuntimeDataCache<Monster, RDMonster> monstersCache, IReadOnlyDictionary<string, IAbilityEffect> allAbilityEffects)
    {
        monsters = monstersCache.GetAllFromCollection(m_referenceData.monsters);
        // A reference that names no effect stops the set-up. Most shipped fight scenes name no start effects at all, and their
        // records then hold no list.
        enemyStartEffects = [.. (m_referenceData.enemyStartEffects ?? []).Select(reference => allAbilityEffects[reference])];
    }
}

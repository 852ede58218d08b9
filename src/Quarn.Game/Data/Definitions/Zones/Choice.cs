/*
 * Reads a choice's values straight from its record, except the effect, which Initialize looks up
 * once in the shared effects; ChoiceScene gathers these objects during its own set-up.
 */
using Quarn.Game.Data.Definitions.Abilities;

namespace Quarn.Game.Data.Definitions.Zones;

/// <summary>One answer in a choice scene.</summary>
public sealed class Choice : RuntimeData<RDChoice>
{
    private IReadOnlyDictionary<string, IAbilityEffect> m_allAbilityEffects = null!;

    public IAbilityEffect? choiceEffect { get; private set; }

    public string textChoice => m_referenceData.textChoice;

    public string? requiredItemRef => m_referenceData.requiredItemRef;

    public long requiredItemQuantity => m_referenceData.requiredItemQuantity;

    public bool isRequirementConsumed => m_referenceData.isRequirementConsumed;

    public override void Initialize(RDChoice referenceData)
    {
        base.Initialize(referenceData);
        m_allAbilityEffects = QuarnGame.Get().dataCacheController.allAbilityEffects;
        // A null key would throw, so an absent reference is looked up as ""; a name not found
        // leaves the effect null.
        choiceEffect = m_allAbilityEffects.GetValueOrDefault(referenceData.choiceEffect ?? "");
    }
}

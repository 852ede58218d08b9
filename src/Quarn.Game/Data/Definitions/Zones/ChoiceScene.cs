using Quarn.Game.Data.Definitions.Abilities;

namespace Quarn.Game.Data.Definitions.Zones;

/// <summary>A question to the player.</summary>
public sealed class ChoiceScene() : ActionScene<RDChoiceScene>(EActionSceneType.Choice)
{
    public List<Choice> choices { get; private set; } = [];

    /// <summary>Applied when the time runs out.</summary>
    public IAbilityEffect? expirationEffect { get; private set; }

    public string text => m_referenceData.text;

    /// <summary>At 0 there is no time limit.</summary>
    public double durationInSeconds => m_referenceData.durationInSeconds;

    public void Setup(IReadOnlyDictionary<string, IAbilityEffect> allAbilityEffects)
    {
        choices = QuarnGame.Get().dataCacheController.choicesCache.GetAllFromCollection(m_referenceData.choices);
        expirationEffect = allAbilityEffects.GetValueOrDefault(m_referenceData.expirationEffect ?? "");
        if (IsBranchingSceneChoice())
            sceneType = EActionSceneType.ChoiceBranching;
    }

    /// <summary>Whether any of its choices has a button text.</summary>
    public bool IsBranchingSceneChoice() => choices.Exists(static choice => choice.textChoice.Length > 0);
}

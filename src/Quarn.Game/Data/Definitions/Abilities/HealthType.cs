namespace Quarn.Game.Data.Definitions.Abilities;

/// <summary>How a monster's health bar is drawn.</summary>
public sealed class HealthType : RuntimeData<RDHealthType>
{
    /// <summary>The bar fills as the monster dies.</summary>
    public bool isReverse => m_referenceData.isReverse;

    public string deadText => m_referenceData.deadText;
}

/*
 * Passes on the credits text straight from its reference record.
 */
namespace Quarn.Game.Data.Definitions;

/// <summary>The game's credits.</summary>
public sealed class Credits : RuntimeData<RDCredits>
{
    public string credits => m_referenceData.credits;
}

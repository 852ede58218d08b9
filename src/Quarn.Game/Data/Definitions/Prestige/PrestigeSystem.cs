/*
 * Exposes the unlocker references of its record and joins the paragraphs of the description into
 * one text when it is initialized.
 */
namespace Quarn.Game.Data.Definitions.Prestige;

/// <summary>The explanation of prestige, and what unlocks it.</summary>
public sealed class PrestigeSystem : RuntimeData<RDPrestigeSystem>
{
    public string prestigeSystemDescription { get; private set; } = "";

    public string? prestigeTabUnlocker => m_referenceData.prestigeTabUnlocker;

    public string? prestigeButtonUnlocker => m_referenceData.prestigeButtonUnlocker;

    public override void Initialize(RDPrestigeSystem referenceData)
    {
        base.Initialize(referenceData);
        // Two paragraphs "A" and "B" become "A", an empty line, then "B".
        prestigeSystemDescription = string.Join("\n\n", referenceData.prestigeSystemDescription);
    }
}

namespace Quarn.Game.Data.Definitions;

/// <summary>Judges the version that last ran. A text that is no version number is an error for the caller.</summary>
public sealed class ForceClearInventory : RuntimeData<RDForceClearInventory>
{
    private static readonly Version s_neverRan = new(0, 0, 0);
    private static readonly Version s_firstRelease = new(1, 0, 0);

    public bool ShouldForceClearInventory(string previousVersion) =>
        Version.Parse(previousVersion) is var previous
        && previous != s_neverRan && previous < Version.Parse(m_referenceData.m_minVersion);

    public bool WasPreviousVersionBeta(string previousVersion) =>
        Version.Parse(previousVersion) is var previous && previous > s_neverRan && previous < s_firstRelease;
}

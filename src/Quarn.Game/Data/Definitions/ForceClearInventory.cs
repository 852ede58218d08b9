namespace Quarn.Game.Data.Definitions;

/// <summary>Judges the version that last ran. A text that is no version number is a format error for the caller.</summary>
public sealed class ForceClearInventory : RuntimeData<RDForceClearInventory>
{
    private static readonly Version s_neverRan = new(0, 0, 0);
    private static readonly Version s_firstRelease = new(1, 0, 0);

    public bool ShouldForceClearInventory(string previousVersion) =>
        ReadVersion(previousVersion) is var previous
        && previous != s_neverRan && previous < ReadVersion(m_referenceData.m_minVersion);

    public bool WasPreviousVersionBeta(string previousVersion) =>
        ReadVersion(previousVersion) is var previous && previous > s_neverRan && previous < s_firstRelease;

    // The runtime's parser tells a text of one part, or of a negative or huge number, by other exceptions.
    private static Version ReadVersion(string text)
    {
        try
        {
            return Version.Parse(text);
        }
        catch (Exception exception) when (exception is ArgumentException or OverflowException)
        {
            throw new FormatException(exception.Message, exception);
        }
    }
}

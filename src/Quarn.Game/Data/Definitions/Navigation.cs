/*
 * Wraps the records of the three levels of navigation, and reads each property from the record on
 * demand. Each class has an empty constructor, which leaves the record to a later Initialize, and
 * one that fills in a given record and initializes itself from it at once.
 */
using Quarn.Game.UI.Sound;

namespace Quarn.Game.Data.Definitions;

/// <summary>A main tab.</summary>
public sealed class Tab : RuntimeData<RDTab>
{
    public Tab()
    {
    }

    /// <summary>
    /// Overwrites both names in the record that is passed in, so anything else that holds that
    /// record sees them too.
    /// </summary>
    public Tab(RDTab record, string readableName, string shortName)
    {
        (record.readableName, record.shortName) = (readableName, shortName);
        Initialize(record);
    }

    public string? readableName => m_referenceData.readableName;

    public string? shortName => m_referenceData.shortName;

    public GDSoundEvents.EventKey ambientSoundOverride => m_referenceData.ambientSoundOverride;

    public GDSoundEvents.EventKey onClickSoundOverride => m_referenceData.onClickSoundOverride;
}

/// <summary>A page within a main tab.</summary>
public sealed class SubTab : RuntimeData<RDSubTab>
{
    public SubTab()
    {
    }

    /// <summary>
    /// The priority goes into the record as well as the name; the other texts stay as the record
    /// has them.
    /// </summary>
    public SubTab(RDSubTab record, string readableName, int priority)
    {
        (record.readableName, record.priority) = (readableName, priority);
        Initialize(record);
    }

    public string? readableName => m_referenceData.readableName;

    public string? shortName => m_referenceData.shortName;

    public int priority => m_referenceData.priority;

    public string? tag => m_referenceData.tag;

    public string? loggingEventName => m_referenceData.loggingEventName;
}

/// <summary>A heading within a sub tab.</summary>
public sealed class Section : RuntimeData<RDSection>
{
    public Section()
    {
    }

    public Section(RDSection record, string readableName)
    {
        record.readableName = readableName;
        // Makes the section usable straight after construction, with no separate call to
        // Initialize.
        Initialize(record);
    }

    public string? readableName => m_referenceData.readableName;

    public int priority => m_referenceData.priority;
}

namespace Quarn.Game.Data.Definitions.Profile;

/// <summary>A piece of the story, told once enough of an item has ever been made.</summary>
public sealed class StoryLog : RuntimeData<RDStoryLog>
{
    public string readableText => m_referenceData.readableText;

    public string? unlockItemRef => m_referenceData.unlockItemRef;

    public int allTimeGenerationUnlockAmount => m_referenceData.allTimeGenerationUnlockAmount;
}

/*
 * Passes on the quest tab's unlocker reference, which may be null.
 */
namespace Quarn.Game.Data.Definitions.Quests;

/// <summary>What all quests share.</summary>
public sealed class QuestSystem : RuntimeData<RDQuestSystem>
{
    public string? questTabUnlocker => m_referenceData.questTabUnlocker;
}

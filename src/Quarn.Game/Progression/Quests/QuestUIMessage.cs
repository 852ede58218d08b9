namespace Quarn.Game.Progression.Quests;

/// <summary>What last happened to the quests. The numbers are stored.</summary>
public enum EQuestMessageSource
{
    None = 0,
    Init = 1,
    Acquire = 4,
    Progressed = 5,
    Completed = 6,
}

/// <summary>What the quest tab's dots show. It is stored under the names of its properties.</summary>
public sealed class QuestUIMessage
{
    public EQuestMessageSource source { get; set; }

    /// <summary>Not yet seen on the quest page.</summary>
    public HashSet<string> untouchedQuests { get; set; } = [];

    /// <summary>Ready to be collected.</summary>
    public HashSet<string> completedQuests { get; set; } = [];

    public HashSet<string> touchedQuests { get; set; } = [];

    /// <summary>Whether the quests on offer may be others than when the notice was last consumed.</summary>
    public bool ChangesTheList() =>
        source is EQuestMessageSource.Init or EQuestMessageSource.Acquire or EQuestMessageSource.Completed;
}

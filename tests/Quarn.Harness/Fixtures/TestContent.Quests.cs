using Quarn.Game.Data.Records;
using Quarn.Game.Data.Records.Progress;

namespace Quarn.Harness.Fixtures;

// Shorthands for quests, events and the story.
public sealed partial class TestContent
{
    public const string QuestTabUnlocker = "quest_tab_unlocker";

    /// <summary>With the tasks "{reference}_task_0" and so on, and the group "{reference}_pay", which pays 5 coins.</summary>
    public TestContent Quest(string reference, long tiers, params (string Item, long Quantity)[] tasks)
    {
        RDTask[] records =
        [
            .. tasks.Select((task, index) => new RDTask
            {
                reference = $"{reference}_task_{index}", acquireText = "Gather {0}", itemRef = task.Item, itemQuantity = task.Quantity,
            }),
        ];
        return Add(records).RewardGroup($"{reference}_pay", (Coin, 5)).Add(new RDQuest
        {
            reference = reference,
            readableName = reference,
            tasks = [.. records.Select(task => task.reference)],
            completionRewardGroup = $"{reference}_pay",
            maxRepeats = tiers,
        });
    }

    /// <summary>
    /// Makes a quest into the event "{quest}_event", whose groups "{quest}_start" and "{quest}_end" pay 1 and 2 coins.
    /// </summary>
    public TestContent EventQuest(string quest, string schedule) =>
        RewardGroup($"{quest}_start", (Coin, 1)).RewardGroup($"{quest}_end", (Coin, 2))
            .StartWith(QuestTabUnlocker).Add(new RDEventQuest
            {
                reference = $"{quest}_event",
                readableName = quest,
                questsInEventChain = [quest],
                repeatingSchedule = schedule,
                startRewardGroup = $"{quest}_start",
                endRewardGroup = $"{quest}_end",
            });

    /// <summary>A schedule of one window, counted from the moment at which a rig starts.</summary>
    public TestContent Window(string reference, TimeSpan from, TimeSpan to)
    {
        var start = RigOptions.DefaultStart.UtcDateTime;
        return Add(
            new RDTimeSlot { reference = reference, startDate = start + from, endDate = start + to },
            new RDEventSchedule { reference = reference, timeSlots = [reference] });
    }

    /// <summary>The logs are due at all-time gains of 10, 20 and so on.</summary>
    public TestContent Story(string item, params IEnumerable<string> texts) => Add([.. texts.Select((text, index) => new RDStoryLog
    {
        reference = $"{item}_log_{index}", readableText = text, unlockItemRef = item, allTimeGenerationUnlockAmount = 10 * (index + 1),
    })]);

    public TestContent MiniEvent(string reference, uint seconds, string upgradable, string description = "") => Add(new RDMiniEvent
    {
        reference = reference,
        readableName = reference,
        description = description,
        durationInSeconds = seconds,
        effects = [upgradable],
    });
}

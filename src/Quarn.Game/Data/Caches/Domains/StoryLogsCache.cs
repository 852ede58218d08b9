using System.Diagnostics.CodeAnalysis;
using Quarn.Game.Data.Definitions.Profile;

namespace Quarn.Game.Data.Caches.Domains;

/// <summary>The story logs, with those still to be told filed under the item and the amount that unlock them.</summary>
public sealed class StoryLogsCache(DepotEntity<RDStoryLog> depot, StoryLogItem storyLogItem)
    : RuntimeDataCache<StoryLog, RDStoryLog>(depot)
{
    /// <summary>The locked logs of one unlock item.</summary>
    public sealed class GroupedStoryLogs
    {
        /// <summary>By the all-time amount that unlocks each, smallest first.</summary>
        public SortedList<long, StoryLog> storyLogsByUnlockAmount { get; } = [];
    }

    private readonly Dictionary<string, GroupedStoryLogs> m_lockedStoryLogs = [];
    private readonly StoryLogItem m_storyLogItem = storyLogItem;

    /// <summary>Stays true once the item's last log has been unlocked.</summary>
    public bool ShouldTrackAllTimeQuantityOfItem(string itemRef) => m_lockedStoryLogs.ContainsKey(itemRef);

    /// <summary>Hands out one log that is due, the earliest; call again for the next.</summary>
    public bool TryUnlockStoryLog(string itemRef, long allTimeQuantity, [NotNullWhen(true)] out StoryLog? storyLog)
    {
        storyLog = null;
        if (m_lockedStoryLogs.GetValueOrDefault(itemRef)?.storyLogsByUnlockAmount is not { Count: > 0 } byAmount
            || allTimeQuantity < byAmount.GetKeyAtIndex(0))
            return false;

        storyLog = byAmount.GetValueAtIndex(0);
        byAmount.RemoveAt(0);
        return true;
    }

    protected override StoryLog CreateRuntimeData(string reference, RDStoryLog referenceData)
    {
        var storyLog = base.CreateRuntimeData(reference, referenceData);
        if (!m_storyLogItem.HasStoryLog(reference))
            FileAsLocked(storyLog);
        return storyLog;
    }

    private void FileAsLocked(StoryLog storyLog)
    {
        var (itemRef, amount) = (storyLog.unlockItemRef!, storyLog.allTimeGenerationUnlockAmount);
        if (!m_lockedStoryLogs.TryGetValue(itemRef, out var group))
            m_lockedStoryLogs[itemRef] = group = new();

        var byAmount = group.storyLogsByUnlockAmount;
        if (!byAmount.TryAdd(amount, storyLog))
        {
            Log.Exception(
                "StoryLog Error",
                "Cannot unlock 2 logs with the same unlock requirements."
                + $"{storyLog.reference} and {byAmount[amount].reference} are colliding");
        }
    }
}

namespace Quarn.Game.Data.Inventory.Items.Progress;

/// <summary>The one item that lists the story logs told so far, spread over several traits to keep each of them short.</summary>
public sealed class StoryLogItem : Item
{
    public new const string mc_sItemType = "StoryLogItem";

    private const int c_maxGroups = 20;
    private const int c_maxStoryLogsPerGroup = 25;
    private const int c_maxStoryLogs = c_maxGroups * c_maxStoryLogsPerGroup;
    private const string c_storyLogGroupPrefix = "log_ids_";

    /// <summary>In the order in which they were told. It is this view's own, and empty until <see cref="Initialize"/>.</summary>
    public List<string> storyLogIDs { get; } = [];

    public static string GetGroupKey(int group) => c_storyLogGroupPrefix + group;

    public void Initialize()
    {
        storyLogIDs.Clear();
        for (var group = 0; group < c_maxGroups; group++)
        {
            if (GetGroupString(group) is { Length: > 0 } told)
                storyLogIDs.AddRange(told.Split(','));
        }
    }

    public string GetGroupString(int group) => GetTraitString(GetGroupKey(group), "");

    public bool HasStoryLog(string reference) => storyLogIDs.Contains(reference);

    /// <summary>Does nothing once every group is full.</summary>
    public void AddStoryLog(string reference)
    {
        if (storyLogIDs.Count >= c_maxStoryLogs)
            return;

        var group = storyLogIDs.Count / c_maxStoryLogsPerGroup;
        storyLogIDs.Add(reference);
        SetItemTrait(GetGroupKey(group), GetGroupString(group) is { Length: > 0 } told ? $"{told},{reference}" : reference);
    }

    public override void ResetTraits(bool resetLifeTimeQuantity)
    {
        base.ResetTraits(resetLifeTimeQuantity);
        ResetStoryLogs();
    }

    public void ResetStoryLogs()
    {
        for (var group = 0; group < c_maxGroups; group++)
        {
            if (GetGroupString(group) != "")
                SetItemTrait(GetGroupKey(group), "");
        }
    }
}

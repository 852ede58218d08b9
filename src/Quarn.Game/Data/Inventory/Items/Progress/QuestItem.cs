using Quarn.Game.Progression.Quests;

namespace Quarn.Game.Data.Inventory.Items.Progress;

/// <summary>
/// The player's progress in a quest. It is visible while the quest is under way, and held once it is finished for good.
/// </summary>
public class QuestItem : VisiblyUnlockableItem
{
    public new const string mc_sItemType = "QuestItem";
    public const long c_defaultTaskProgress = 0;

    private const string c_taskProgress = "task_progress_";
    private const string c_repeatIndex = "repeatIndex";

    private static readonly string[] s_taskTraits = [.. Enumerable.Range(0, QuestController.c_maxNumberOfTasks).Select(task => c_taskProgress + task)];

    /// <summary>The completions so far, and so the level of its tasks and rewards.</summary>
    public long repeatIndex => GetTraitLong(c_repeatIndex, 0);

    /// <summary>It can exceed what the task asks.</summary>
    public long GetTaskProgress(int task) => GetTraitLong(TraitOf(task), c_defaultTaskProgress);

    public void AddToTaskProgress(int task, long amount) => SetItemTrait(TraitOf(task), GetTaskProgress(task) + amount);

    public void ResetTaskProgress(int task) => SetItemTrait(TraitOf(task), c_defaultTaskProgress);

    public void IncrementRepeatIndex() => SetItemTrait(c_repeatIndex, repeatIndex + 1);

    public void ResetRepeatIndex() => SetItemTrait(c_repeatIndex, 0);

    public void ResetAllTaskProgress()
    {
        for (var task = 0; task < QuestController.c_maxNumberOfTasks; task++)
        {
            if (GetTaskProgress(task) != c_defaultTaskProgress)
                ResetTaskProgress(task);
        }
    }

    public override void ResetTraits(bool resetLifeTimeQuantity)
    {
        base.ResetTraits(resetLifeTimeQuantity);
        ResetRepeatIndex();
        ResetAllTaskProgress();
    }

    private static string TraitOf(int task) => task < s_taskTraits.Length ? s_taskTraits[task] : c_taskProgress + task;
}

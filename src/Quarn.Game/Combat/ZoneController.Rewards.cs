using Quarn.Game.Data.Definitions.Zones;

namespace Quarn.Game.Combat;

// What a run collects, and its battle log.
public sealed partial class ZoneController
{
    private readonly BrelkObservable<BattleReport> m_battleLogObservable = new(null);

    // Never cleared: until the next launch, no later run finds the same thing again.
    private readonly List<string> m_oneTimeRewards = [];

    public BrelkUnsubscriber<BattleReport> SubscribeToBattleLog(IBrelkObserver<BattleReport> observer) =>
        m_battleLogObservable.Subscribe(observer, false);

    public void AddReport(EBattleReportType reportType, string text)
    {
        m_battleLogObservable.Emit(new(reportType, text));
        Run.AddReport(text);
    }

    public void AddRewardForMonster(Monster monster)
    {
        AddReport(EBattleReportType.Generic, Describe("Defeated {0}", monster.readableItemName));
        AddRewards(monster.GetRewards());
    }

    /// <summary>Collects the rewards for the end of the run, and takes out of the list those that cannot be had twice.</summary>
    /// <remarks>A run already granted still takes them in and reports them, so a one-time reward found then is used up.</remarks>
    public void AddRewards(List<Reward> rewards)
    {
        var run = Run;
        RemoveGivenOrDuplicateOneTimeRewards(rewards);
        foreach (var reward in rewards)
        {
            var quantity = reward.GetQuantity(level: 0);
            var amount = rewardGroupsController.IsOneTimeReward(reward) ? Math.Min(1, quantity) : quantity;
            run.AddReward(reward.itemName, amount);

            // A quantity of 0 reveals its item for research.
            var details = inventory.GetItemDetails(reward.itemName);
            AddRewardReport((quantity == 0 ? details.researchName : details.readableName)!, amount);
        }
    }

    private void RemoveGivenOrDuplicateOneTimeRewards(List<Reward> rewards)
    {
        for (var index = rewards.Count - 1; index >= 0; index--)
        {
            var reward = rewards[index];
            if (!rewardGroupsController.IsOneTimeReward(reward))
                continue;

            if (m_oneTimeRewards.Contains(reward.reference) || rewardGroupsController.IsOneTimeRewardAlreadyGiven(reward, pending: []))
                rewards.RemoveAt(index);
            else
                m_oneTimeRewards.Add(reward.reference);
        }
    }

    private void AddRewardReport(string name, long amount)
    {
        var (type, format) = amount switch
        {
            > 0 => (EBattleReportType.Reward, "+ {0} x{1}"),
            0 => (EBattleReportType.Reward, "+ {0} x1"),
            < 0 => (EBattleReportType.Generic, "- {0} x{1}"),
        };
        AddReport(type, Describe(format, name, amount < 0 ? -amount : amount));
    }

    private string Describe(string format, string? name, long amount = 0) =>
        string.Format(localizations.TranslateString(format), localizations.TranslateString(name), amount);
}

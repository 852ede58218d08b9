/*
 * Awards, sums up and counts down the boosts that apply to every recipe. AwardGlobalSpeedBoost
 * puts an item into the running list, UpdateGlobalBoosts moves it to the expired list when its
 * time is up, and a later award takes it from there again. RestoreGlobalBoosts rebuilds both lists
 * from the inventory on loading.
 */
using System.Runtime.CompilerServices;

namespace Quarn.Game.Production;

// Boosts of every recipe and of research. They run side by side, and add up.
public sealed partial class SpeedBoosterController
{
    public const int TEMP_MAX_GLOBAL_SPEED_BOOSTERS = 99;

    private readonly List<GlobalSpeedBoosterItem> m_globalBoostItems = [];
    private readonly List<GlobalSpeedBoosterItem> m_expiredGlobalBoostItem = [];

    /// <summary>With what prestige adds for good.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public double GetGlobalSpeedBoosterPercent()
    {
        double percent = 0;
        foreach (var boost in m_globalBoostItems)
            percent += boost.boostPercent;
        return percent + GetPrestigeGlobalSpeedBoostPercent();
    }

    public double GetPrestigeGlobalSpeedBoostPercent() => m_dataCacheController.GetGlobalPrestigeSpeedBoost();

    /// <summary>Until the first of them ends; 0 when none is running.</summary>
    public double GetRemainingGlobalSpeedBoosterDuration()
    {
        // Starting from the largest double lets the first boost win the comparison: 30 and 12
        // seconds give 12.
        var least = m_globalBoostItems.Count == 0 ? 0 : double.MaxValue;
        foreach (var boost in m_globalBoostItems)
            least = Math.Min(least, boost.timeRemainingInSeconds);
        return least;
    }

    public void AwardGlobalSpeedBoost(string adConfigRef, double durationInSeconds, double boostPercent, string eventName)
    {
        if (durationInSeconds <= 0 || boostPercent <= 0)
            return;

        // Ended items are reused first. With none left, every existing item is running, so their
        // count is the next free number: three running items hold 0 to 2, and the new one gets 3.
        // At the limit nothing is awarded or logged.
        var boost = TakeLast(m_expiredGlobalBoostItem);
        if (boost is null && m_globalBoostItems.Count < TEMP_MAX_GLOBAL_SPEED_BOOSTERS)
            boost = m_inventoryController.FindOrCreateItem<GlobalSpeedBoosterItem>(
                GlobalSpeedBoosterItem.GetItemReference(m_globalBoostItems.Count));
        if (boost is null)
            return;

        boost.timeRemainingInSeconds = durationInSeconds;
        boost.boostPercent = boostPercent;
        m_globalBoostItems.Add(boost);
        m_tallexController.LogGlobalSpeedBoostAdRewarded(adConfigRef, durationInSeconds, (float)boostPercent, eventName);
    }

    private void RestoreGlobalBoosts()
    {
        m_globalBoostItems.Clear();
        m_expiredGlobalBoostItem.Clear();
        for (var index = 0; index < TEMP_MAX_GLOBAL_SPEED_BOOSTERS; index++)
            m_inventoryController.RegisterItem(GlobalSpeedBoosterItem.GetItemReference(index), new(GlobalSpeedBoosterItem.mc_sItemType));
        foreach (var boost in FindExisting<GlobalSpeedBoosterItem>(
            GlobalSpeedBoosterItem.GetItemReference, TEMP_MAX_GLOBAL_SPEED_BOOSTERS))
        {
            (boost.timeRemainingInSeconds > 0 ? m_globalBoostItems : m_expiredGlobalBoostItem).Add(boost);
        }
    }

    private void UpdateGlobalBoosts(float deltaTime)
    {
        // Runs backwards so that RemoveAt does not make the loop skip a boost.
        for (var i = m_globalBoostItems.Count - 1; i >= 0; i--)
        {
            var boost = m_globalBoostItems[i];
            // A boost at exactly 0 has ended, which agrees with the test in RestoreGlobalBoosts.
            if ((boost.timeRemainingInSeconds -= deltaTime) > 0)
                continue;

            m_globalBoostItems.RemoveAt(i);
            m_expiredGlobalBoostItem.Add(boost);
        }
    }
}

using System.Runtime.CompilerServices;
using Quarn.Game.Core.Timing;
using Quarn.Game.Progression.MiniEvents;

namespace Quarn.Game.Production;

/// <summary>
/// Makes up, within one frame, for the time in which the game was closed or asleep. It goes by the clock alone, and runs after the
/// controllers that it steps, all of which but the recipes sit that frame out.
/// </summary>
public sealed class OfflineGenerationController(
    QuarnInventoryController inventory,
    BrelkTimeController time,
    ConstructionController construction,
    PowerController power,
    SpeedBoosterController speedBoosters,
    RecipeController recipes,
    ResearchController research,
    MiniEventController miniEvents) : BrelkController
{
    private const int m_maxOfflineIterations = 3000;
    private const double m_minIterationTimeInSeconds = 1;
    private const float m_maxTimeInSeconds = 48 * 60 * 60;

    private PlayerDataItem m_playerData = null!;

    public static bool SortResearchSlotItemsByCurrentRate(ResearchSlotItem first, ResearchSlotItem second) =>
        second.currentRate >= first.currentRate;

    public override bool PostLoadContent()
    {
        m_playerData = inventory.GetPlayerData()!;
        return base.PostLoadContent();
    }

    public override void Update(float deltaTime)
    {
        base.Update(deltaTime);
        if (!m_contentLoaded)
            return;

        var now = time.CurrentUnixTime();
        var last = m_playerData.lastUpdatedSecondDate;
        if (last > now - 1)
            return;

        if (QuarnGame.Get().OfflineForALongTime())
            CatchUp(Math.Min(m_maxTimeInSeconds, (float)(now - last)));
        m_playerData.lastUpdatedSecondDate = Math.Floor(now);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void OfflineGenerate(int iterations, float iterationDuration)
    {
        List<Recipe> running = [.. construction.GetAllActiveRecipesInOrder()];
        var shares = GetSlotsByCostType(research.GetAllActiveResearchSlotItemsInOrder());
        for (var step = 0; step < iterations; step++)
        {
            OfflineGenerateResearch(iterationDuration, shares);
            for (var i = 0; i < running.Count; i++)
            {
                if (!recipes.UpdateRecipe(iterationDuration, running[i]))
                    running.RemoveAt(i--);
            }

            power.UpdatePowerSliderRate(iterationDuration);
            speedBoosters.UpdateBoosterSlots(iterationDuration);
            miniEvents.UpdateMiniEventItems(iterationDuration);
        }
    }

    /// <summary>The slots by the item that they spend.</summary>
    public OrderedDictionary<string, ResearchResourceShare> GetSlotsByCostType(List<ResearchSlotItem> slots)
    {
        OrderedDictionary<string, ResearchResourceShare> shares = [];
        foreach (var slot in slots)
        {
            if (construction.GetResearchable(slot) is not { } researchable)
                continue;
            var costItem = researchable.costItemRef!;
            if (!shares.TryGetValue(costItem, out var share))
                shares[costItem] = share = new();
            share.researchSlotItems.Add(slot);
            share.totalCurrentRate += slot.currentRate;
        }

        return shares;
    }

    /// <summary>
    /// Where an item is short, all that spend it run for the same shortened time, so that none takes the others' part.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void OfflineGenerateResearch(float deltaTime, OrderedDictionary<string, ResearchResourceShare> shares)
    {
        var boostedTime = (float)speedBoosters.MultipliedDeltaTime(deltaTime, speedBoosters.GetGlobalSpeedBoosterPercent());
        foreach (var (costItem, share) in shares)
        {
            // A stock below zero is taken as it is: the slots then run for a negative time, and their waits grow.
            float held = inventory.QuantityOfItem(costItem);
            var need = boostedTime * share.totalCurrentRate;
            var affordableTime = held >= need ? boostedTime : held / need * boostedTime;
            for (var i = share.researchSlotItems.Count - 1; i >= 0; i--)
            {
                if (research.UpdateResearchSlotItem(share.researchSlotItems[i], affordableTime))
                    share.researchSlotItems.RemoveAt(i);
            }
        }
    }

    private void CatchUp(float seconds)
    {
        var iterations = Math.Min(m_maxOfflineIterations, (int)(seconds / m_minIterationTimeInSeconds));
        OfflineGenerate(iterations, seconds / iterations);
    }

    /// <summary>The research slots that spend one item.</summary>
    public sealed class ResearchResourceShare
    {
        public List<ResearchSlotItem> researchSlotItems { get; } = [];

        /// <summary>One more than the sum of the rates that the slots began with.</summary>
        public long totalCurrentRate { get; set; } = 1;
    }
}

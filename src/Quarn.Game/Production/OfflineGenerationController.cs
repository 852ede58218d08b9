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
    private readonly int m_maxOfflineIterations = 3000;
    private readonly double m_minIterationTimeInSeconds = 1;
    private readonly float m_maxTimeInSeconds = 48 * 60 * 60;
    private readonly QuarnInventoryController m_inventoryController = inventory;
    private readonly BrelkTimeController m_time = time;
    private readonly ConstructionController m_constructionController = construction;
    private readonly PowerController m_powerController = power;
    private readonly SpeedBoosterController m_speedBoosterController = speedBoosters;
    private readonly RecipeController m_recipeController = recipes;
    private readonly ResearchController m_researchController = research;
    private readonly MiniEventController m_miniEventController = miniEvents;
    private PlayerDataItem m_playerData = null!;

    public static bool SortResearchSlotItemsByCurrentRate(ResearchSlotItem first, ResearchSlotItem second) =>
        second.currentRate >= first.currentRate;

    public override bool PostLoadContent()
    {
        m_playerData = m_inventoryController.GetPlayerData()!;
        return base.PostLoadContent();
    }

    public override void Update(float deltaTime)
    {
        base.Update(deltaTime);
        if (!m_contentLoaded)
            return;

        var now = m_time.CurrentUnixTime();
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
        List<Recipe> running = [.. m_constructionController.GetAllActiveRecipesInOrder()];
        var shares = GetSlotsByCostType(m_researchController.GetAllActiveResearchSlotItemsInOrder());
        for (var step = 0; step < iterations; step++)
        {
            OfflineGenerateResearch(iterationDuration, shares);
            for (var i = 0; i < running.Count; i++)
            {
                if (!m_recipeController.UpdateRecipe(iterationDuration, running[i]))
                    running.RemoveAt(i--);
            }

            m_powerController.UpdatePowerSliderRate(iterationDuration);
            m_speedBoosterController.UpdateBoosterSlots(iterationDuration);
            m_miniEventController.UpdateMiniEventItems(iterationDuration);
        }
    }

    /// <summary>The slots by the item that they spend.</summary>
    public OrderedDictionary<string, ResearchResourceShare> GetSlotsByCostType(List<ResearchSlotItem> slots)
    {
        OrderedDictionary<string, ResearchResourceShare> shares = [];
        foreach (var slot in slots)
        {
            if (m_constructionController.GetResearchable(slot) is not { } researchable)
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
        var boosts = m_speedBoosterController;
        var boostedTime = (float)boosts.MultipliedDeltaTime(deltaTime, boosts.GetGlobalSpeedBoosterPercent());
        foreach (var (costItem, share) in shares)
        {
            // A stock below zero is taken as it is: the slots then run for a negative time, and their waits grow.
            float held = m_inventoryController.QuantityOfItem(costItem);
            var need = boostedTime * share.totalCurrentRate;
            var affordableTime = held >= need ? boostedTime : held / need * boostedTime;
            for (var i = share.researchSlotItems.Count - 1; i >= 0; i--)
            {
                if (m_researchController.UpdateResearchSlotItem(share.researchSlotItems[i], affordableTime))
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
        public readonly List<ResearchSlotItem> researchSlotItems = [];

        /// <summary>One more than the sum of the rates that the slots began with.</summary>
        public long totalCurrentRate = 1;
    }
}

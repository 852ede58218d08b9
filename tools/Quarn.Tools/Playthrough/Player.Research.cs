/*
 * Keeps the research slots at work: finished research is collected, the most pressing offer gets a
 * slot, and each slot is told how fast to draw its cost item. TryStartResearch weighs offers by
 * SecondsToFinish, fills a slot and calls PaceResearch, since a changed slot alters how others
 * share an item. Slots reads the game afresh at each use, so a change shows up in the next step.
 */
using Quarn.Game.Data.Definitions;
using Quarn.Game.Data.Definitions.Crafting;
using Quarn.Game.Data.Definitions.Zones;
using Quarn.Game.Data.Inventory.Items.Crafting;
using Quarn.Game.Data.Records;

namespace Quarn.Tools.Playthrough;

// The research slots.
internal sealed partial class Player
{
    private const double c_partResearched = 0.6;
    private const double c_secondsOfQuickResearch = 180;
    private const double c_secondsOfLongestImprovement = 3 * 60 * 60;

    private long MaxResearchRate => Game.constructionController.researchSystem.maxRate;

    private IEnumerable<(ResearchSlotItem Slot, IResearchable? Research)> Slots =>
        Game.researchController.GetAllResearchSlotItemsInOrder()
            .Select(slot => (slot, Game.constructionController.GetResearchable(slot)));

    private static long Owed(IResearchable research) => research.costQuantity - research.GetResearchProgress();

    private double OwedToResearch(Recipe recipe) =>
        Slots.Sum(slot => slot.Research?.costItemRef == recipe.constructionItemReference ? Owed(slot.Research) : 0);

    private bool TryCollectResearch()
    {
        // Without a match the default tuple has null research, which the pattern rejects.
        if (Slots.FirstOrDefault(slot => slot.Research is { } each && Owed(each) <= 0) is not (var slot, { } research))
            return false;

        Game.researchController.CompleteAndAwardResearch(research, slot);
        journal.Note(Pace.FirstResearch);
        return true;
    }

    /// <summary>Fills a free slot, or gives one to something far more pressing than what is in it.</summary>
    private bool TryStartResearch(bool isLeaving)
    {
        if (Game.ftueController.IsUnlockerLocked(EUnlockType.TabResearch))
            return false;

        // The lowest reluctance wins: quick research of 120 s scores 1.2, a zone or recipe of an
        // hour ln(3601) + 1.8, about 10, and an upgrade of an hour 3700.
        var best = Game.constructionController.GetAllResearchablesOfType(EBuyType.Research)
            .Where(offer => !Game.researchController.IsCurrentlyResearching(offer.reference)).MinBy(Reluctance);
        var (index, worst) = Slots.Select(slot => Reluctance(slot.Research)).Index().MaxBy(slot => slot.Item);
        // An empty slot counts as infinite, so it takes any finite offer, but never an infinite
        // one. A busy slot at 10 yields only to an offer below 5, which hinders swapping back and
        // forth.
        if (best is null || 2 * Reluctance(best) >= worst)
            return false;

        Game.researchController.UpdateResearchSlotWithResearchable(index, best);
        PaceResearch();
        return true;

        // What leads on comes first, however long it takes, unless something else will be done within the visit.
        double Reluctance(IResearchable? research) => research is null ? double.PositiveInfinity
            : SecondsToFinish(research) is var seconds && !isLeaving && seconds < c_secondsOfQuickResearch ? seconds / 100
            : research is Zone or Recipe ? Math.Log(1 + seconds) + c_secondsOfQuickResearch / 100
            : research is not Upgradable ? 100 + seconds / 100
            : seconds < c_secondsOfLongestImprovement ? 100 + seconds : double.PositiveInfinity;
    }

    /// <summary>
    /// The slower limit counts: owing 6000 at a top rate of 10 takes 600 s, but with 3000 in stock
    /// and 4 made a second it takes 750 s.
    /// </summary>
    private double SecondsToFinish(IResearchable research) =>
        Game.dataCacheController.GetRecipe(research.costItemRef! + "_recipe") is { } source && Owns(source)
            ? Math.Max((double)Owed(research) / MaxResearchRate, (Owed(research) - Stock(source)) / FullRate(source))
            : double.PositiveInfinity;

    // Research that took all of its item would leave none for making that item faster.
    private void PaceResearch()
    {
        var boost = 1 + Game.speedBoosterController.GetGlobalSpeedBoosterPercent() / 100;
        foreach (var (slot, research) in Slots)
        {
            if (research is null || Game.dataCacheController.GetRecipe(research.costItemRef! + "_recipe") is not { } source)
                continue;

            var sharers = Slots.Count(other => other.Research?.costItemRef == research.costItemRef);
            // The first case that fits wins, so the next zone's fare and automation come before
            // research. In the last, a supply of 50 for two slots without boost gives 0.6 * 50 / 2
            // = 15 each.
            var rate = Stock(source) < 2 * Fare(source) || SavesForAutomation(source) ? 0
                : Stock(source) >= Owed(research) || IsFull(source) ? MaxResearchRate
                : IsWorthImprovingFirst(source, research) ? 0
                : Math.Max(1, c_partResearched * Supply(source) / boost / sharers);
            Game.constructionController.SetRatePerSecond(slot, (long)Math.Min(rate, MaxResearchRate));
        }

        // Owing 8000, research waits for an upgrade that costs under 1000 of the same item and
        // nothing else, provided the price is also below the store's capacity.
        bool IsWorthImprovingFirst(Recipe source, IResearchable research) =>
            WantedUpgrades(source).Any(upgrade => !upgrade.IsLevelMaxed() && upgrade.costItemRef == research.costItemRef
                && upgrade.costResources.Count == 0 && upgrade.costQuantity < Math.Min(Capacity(source), Owed(research) / 8));
    }
}

/*
 * Decides which recipes and upgrades are marked as untouched once they open. OnEmit takes the
 * unlockers signalled by the FTUE controller, marks an unlocked recipe at once, and sends an
 * upgrade unlock through the active recipes and, where the category fits, the power upgrades.
 * TrackProgress joins the same path with a null unlocker when a recipe is gained. Both routes end
 * in TryAddUpgradableAsUntouchedResearch, which has the last word on each upgrade.
 */
namespace Quarn.Game.Production;

// Red dots for the recipes and upgrades that have just been unlocked.
public sealed partial class RecipeController
{
    public void OnEmit(List<Unlocker> unlockers)
    {
        foreach (var unlocker in unlockers)
        {
            if (unlocker.unlockType == EUnlockType.Recipe)
                m_uiAlertController.AddItemAsUntouched(RecipeItem.mc_sItemType, unlocker.recipeRef!);
            else if (unlocker.isUpgradableUnlockType)
                OnUpgradeUnlocked(unlocker);
        }
    }

    /// <param name="unlocker">Limits the upgrades to those of its category. Null for a recipe that is new as a whole.</param>
    public void TryAddRecipesUpgradablesAsUntouchedResearch(Recipe recipe, Unlocker? unlocker)
    {
        // A match on either category lets the recipe through; the loop then compares each
        // upgrade's own category, so a match on the bonus category alone does not mark upgrades
        // listed under the main one.
        if (unlocker is not null && unlocker.category != recipe.category && unlocker.category != recipe.bonusCategory)
            return;

        foreach (var (upgradable, category, unlockType) in recipe.allUpgradables)
        {
            if (unlocker is null || unlocker.category == category)
                TryAddUpgradableAsUntouchedResearch(upgradable, unlocker, unlockType, recipe.category);
        }
    }

    public void TryAddUpgradableAsUntouchedResearch(
        Upgradable? upgradable, Unlocker? unlocker, EUnlockType unlockType, string? category)
    {
        // The type being unlocked counts as open without a lock check. With a null unlocker the
        // first comparison is false, so the lock check alone decides.
        if (upgradable is { buyType: not EBuyType.InstantRecipe }
            && (unlocker?.unlockType == unlockType || !m_ftueController.IsUpgradeLocked(category, unlockType)))
        {
            m_uiAlertController.AddResearchAsUntouched(upgradable.reference);
        }
    }

    private void OnUpgradeUnlocked(Unlocker unlocker)
    {
        foreach (var recipe in m_constructionController.GetAllActiveRecipesInOrder())
            TryAddRecipesUpgradablesAsUntouchedResearch(recipe, unlocker);
        if (unlocker.category != m_constructionController.powerRecipe.category)
            return;

        var research = m_constructionController.researchSystem;
        TryAddUpgradableAsUntouchedResearch(
            research.powerGrowthRate, unlocker, EUnlockType.UpgradePowerGrowthRate, unlocker.category);
        TryAddUpgradableAsUntouchedResearch(
            research.powerDecayTime, unlocker, EUnlockType.UpgradePowerDecayTime, unlocker.category);
        TryAddUpgradableAsUntouchedResearch(
            research.powerSustainTime, unlocker, EUnlockType.UpgradePowerSustainTime, unlocker.category);
    }
}

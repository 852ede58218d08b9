/*
 * Hides the parts of the card that are still locked, brings them back when their unlock is
 * announced, and sets the dots for what the player has not looked at. InitializeFTUEVisibility
 * hides and reports whether anything was locked; Initialize subscribes to unlocks only in that
 * case, and OnEmit then shows the card, its rows or its booster. The dots are worked out from the
 * sets of untouched references passed in, and OnHidePage reports the recipe as viewed.
 */
namespace Quarn.Game.Production.Screens.Recipes;

// What is still locked, and the red dots of what has just been unlocked.
public partial class RecipeView : IBrelkObserver<List<Unlocker>>
{
    private protected SceneObject m_upgradablesContainer = null!;
    private SceneObject m_redDotNotification = null!;
    private BrelkUnsubscriber<List<Unlocker>>? m_ftueSignalHandle;

    /// <returns>Whether anything of the card is locked.</returns>
    public virtual bool InitializeFTUEVisibility()
    {
        var isRecipeLocked = m_ftueController.IsRecipeLocked(recipe);
        if (isRecipeLocked)
            Owner.SetActive(false);

        // The predicate hides locked rows as it counts, and Count visits the whole list where Any
        // would stop early. With 3 of 4 rows locked the container stays visible for the fourth;
        // with 4 of 4, or no rows, it is hidden.
        var lockedRows = m_upgradableItemViews.Count(SetupUpgradabledLocked);
        var isBoosterLocked = m_boosterView.SetupLocked(recipe.category);
        ShowUpgradesContainer(lockedRows < m_upgradableItemViews.Count);
        return isRecipeLocked || lockedRows > 0 || isBoosterLocked;
    }

    public bool SetupUpgradabledLocked(RecipeUpgradableItemView row) => row.SetupLocked(recipe.category);

    public virtual void ShowUpgradesContainer(bool show) => m_upgradablesContainer.SetActive(show);

    public virtual void OnEmit(List<Unlocker> unlockers)
    {
        var isResized = false;
        foreach (var unlocker in unlockers)
        {
            if (unlocker.unlockType == EUnlockType.Recipe && unlocker.recipeRef == recipe.constructionItemReference)
                Owner.SetActive(true);
            else if (unlocker.category == recipe.category)
                isResized |= Reveal(unlocker.unlockType);
        }

        if (isResized)
            OnResizedContent();
    }

    public virtual void Unsubscribe()
    {
        // Clearing the handle lets Cleanup and OnDestroyed both come through here.
        m_ftueSignalHandle?.Unsubscribe();
        m_ftueSignalHandle = null;
    }

    public virtual bool RefreshRedDotNotification(HashSet<string> untouchedUnlockers, HashSet<string> untouchedItemRefs)
    {
        var isNew = untouchedItemRefs.Contains(recipe.recipeItemReference);
        ShowRedDotNotification(isNew);

        var hasNewRow = false;
        // The |= calls each row even after a hit, since the call also sets that row's own dot.
        foreach (var row in m_upgradableItemViews)
            hasNewRow |= row.RefreshRedDotNotification(untouchedUnlockers);
        var hasNewBooster = m_boosterView.RefreshRedDotNotification(untouchedUnlockers);
        m_trayButtonNotification.SetActive(hasNewRow && !trayOpen);
        // A locked recipe reports nothing new, whatever its rows say.
        return (isNew || hasNewRow || hasNewBooster) && !m_ftueController.IsRecipeLocked(recipe);
    }

    public void ShowRedDotNotification(bool show) => m_redDotNotification.SetActive(show);

    public virtual void OnHidePage()
    {
        m_uiAlertController.SetItemViewed(recipe.recipeItemReference);
        foreach (var row in m_upgradableItemViews)
            row.OnHidePage();
        m_boosterView.OnHidePage();
    }

    /// <returns>Whether anything came into view.</returns>
    private bool Reveal(EUnlockType type)
    {
        ShowUpgradesContainer(true);
        var isRevealed = false;
        foreach (var row in m_upgradableItemViews.Where(row => row.upgradableType == type))
        {
            row.SetViewActive(true);
            isRevealed = true;
        }

        if (type != EUnlockType.HudBooster)
            return isRevealed;

        m_boosterView.SetViewActive(true);
        return true;
    }
}

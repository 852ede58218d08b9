using Quarn.Game.UI.Notices;

namespace Quarn.Game.Production.Screens.Recipes;

/// <summary>
/// A part of a recipe's card that stays hidden until its kind of upgrade is unlocked, and then wears a dot until seen.
/// </summary>
public class UnlockableRecipeComponentView : Component
{
    protected SceneObject m_redDotNotification = null!;

    private string? m_unlockerRef = "";
    private FTUEController m_ftueController = null!;
    private UIAlertController m_uiAlertController = null!;

    public EUnlockType upgradableType { get; set; } = EUnlockType.UpgradeMaxCap;

    protected IQuarnGame Game { get; } = QuarnGame.Get();

    public virtual void Initialize()
    {
        var game = QuarnGame.Get();
        (m_uiAlertController, m_ftueController) = (game.uiAlertController, game.ftueController);
        SetViewActive(true);
    }

    /// <returns>Whether it is locked, and so has been hidden.</returns>
    public bool SetupLocked(string? category)
    {
        var isLocked = m_ftueController.IsUpgradeLocked(category, upgradableType, out m_unlockerRef);
        if (isLocked)
            SetViewActive(false);
        return isLocked;
    }

    public bool ViewIsActive() => Owner.ActiveSelf;

    public virtual void SetViewActive(bool active) => Owner.SetActive(active);

    public void ShowRedDotNotification(bool show) => m_redDotNotification.SetActive(show);

    public virtual bool RefreshRedDotNotification(HashSet<string> untouchedUnlockers)
    {
        var isNew = untouchedUnlockers.Contains(m_unlockerRef!);
        ShowRedDotNotification(isNew);
        return isNew;
    }

    public void OnHidePage()
    {
        if (Owner.ActiveInHierarchy)
            MarkViewed();
    }

    public void MarkViewed()
    {
        if (!string.IsNullOrEmpty(m_unlockerRef))
            m_uiAlertController.SetItemViewed(m_unlockerRef);
    }
}

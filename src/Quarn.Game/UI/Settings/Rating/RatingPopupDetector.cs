namespace Quarn.Game.UI.Settings.Rating;

/// <summary>Asks the player what they think of the game, once at each of a few levels of the power-sustain upgrade.</summary>
public sealed class RatingPopupDetector : Component
{
    /// <summary>Despite its name, 0 means never.</summary>
    private const string s_allowRatingPromptKey = "never_rating_prompt";

    private const string c_allowRatingPopupKey = "rating_prompt";
    private const string c_sustainUpgradeRef = "power_sustain";
    private const string c_lvlToCheckKey = "rating_popup_check_";

    private static readonly long[] sustainLvlsToCheck = [4, 29, 64, 99];

    private bool m_allowRatingPopup = true;
    private readonly ITemplate<EnjoyingGameView> m_enjoyingPopupTemplate = EnjoyingGameView.Template;
    private ConstructionViewController m_viewController = null!;

    public static void NeverAskAgain() => BrelkPreferences.SetBool(s_allowRatingPromptKey, false);

    /// <summary>To be called before the level is bought. Several milestones passed at once make one prompt.</summary>
    public void OnClickedPowerSustain()
    {
        if (!m_allowRatingPopup || !BrelkPreferences.GetBool(s_allowRatingPromptKey, fallback: true))
            return;

        var level = QuarnGame.Get().inventoryController.QuantityOfItem(c_sustainUpgradeRef) + 1;
        var hasPrompted = false;
        foreach (var milestone in sustainLvlsToCheck.TakeWhile(milestone => milestone <= level))
        {
            if (!MarkPassed(c_lvlToCheckKey + milestone) || hasPrompted)
                continue;

            ShowRatingPrompt();
            hasPrompted = true;
        }
    }

    public void ShowRatingPrompt() => RatingQuestionView.Ask(m_enjoyingPopupTemplate, m_viewController.Owner);

    /// <summary>False for a milestone that was passed before.</summary>
    private static bool MarkPassed(string key)
    {
        if (BrelkPreferences.GetBool(key))
            return false;

        BrelkPreferences.SetBool(key, true);
        return true;
    }

    protected override void OnStarted()
    {
        m_viewController = Owner.Get<ConstructionViewController>()!;
        m_allowRatingPopup = QuarnGame.Get().features.GetValue(c_allowRatingPopupKey);
    }
}

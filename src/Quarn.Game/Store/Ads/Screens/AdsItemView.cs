/*
 * Connects a store row with its ad configuration, from the press to the popup. The button hands
 * the configuration to AdsController.HandleAdTriggered, and ShowAdResult receives the outcome,
 * shows a popup and may mark the row as viewed. Initialize supplies the controllers and the
 * configuration, yet OnEnabled can run before it and so checks for null. RefreshRedDotNotification
 * sets the row's dot, and MarkViewed tells the alert controller that the player has seen the item.
 */
using Quarn.Game.Platform;
using Quarn.Game.Store.Vip;
using Quarn.Game.UI.Notices;
using static Quarn.Game.Store.Ads.AdsController;

namespace Quarn.Game.Store.Ads.Screens;

/// <summary>
/// The store's row for an ad configuration: its reward, the views that are left, and a button that says what stops one.
/// </summary>
public sealed partial class AdsItemView : Component, ISubTabItemView
{
    private QuarnButton m_playAdsButton = null!;
    private ProgressBar m_quantityBar = null!;
    private QuarnText m_nameText = null!;
    private QuarnText m_quantityText = null!;
    private QuarnText m_rewardTitleText = null!;
    private QuarnText m_rewardText = null!;
    private QuarnText m_buttonText = null!;
    private QuarnText m_activespeedBoostText2 = null!;
    private SceneObject m_redDotNotification = null!;
    private CasualViewController m_parentController = null!;
    private AdConfig? m_currentConfig;
    /// <summary>
    /// Stays in use when the configuration has no button text.
    /// </summary>
    private string m_readyButtonText = "Send Signal";
    private Localizations m_localizationController = null!;
    private InventoryController m_inventoryController = null!;
    private AdsController m_adsController = null!;
    private UIAlertController m_uiAlertController = null!;
    private SpeedBoosterController m_speedBoosterController = null!;
    private AdConfigs m_adConfigs = null!;
    private VIPStatusController m_vipStatusController = null!;

    public void Initialize(CasualViewController parentController, AdConfig adConfig)
    {
        var game = QuarnGame.Get();
        (m_localizationController, m_inventoryController, m_adsController, m_uiAlertController) =
            (game.localizationController, game.inventoryController, game.adController, game.uiAlertController);
        (m_speedBoosterController, m_adConfigs, m_vipStatusController) =
            (game.speedBoosterController, game.adConfigs, game.vipStatusController);
        (m_parentController, m_currentConfig) = (parentController, adConfig);
        m_quantityBar.Owner.SetActive(adConfig.showProgressBar);
        if (!string.IsNullOrEmpty(adConfig.readableName))
            m_nameText.SetText(adConfig.readableName);
        if (!string.IsNullOrEmpty(adConfig.buttonText))
            m_readyButtonText = adConfig.buttonText;
        // OnEnabled does nothing while the controller is still null, so a row that is already
        // active has to ask for its ad here.
        if (IsActive)
            m_adsController.PrepareRewardedAdIfNecessary();
    }

    public void OnAdButtonClicked() => m_adsController.HandleAdTriggered(m_currentConfig, ShowAdResult);

    public bool HasRemainingAdViews() => m_currentConfig is { } config && config.GetAdViewCount() < config.MaxAdViews;

    /// <returns>Whether the tab needs a dot: a persistent one that the player has seen stays only on the row.</returns>
    public bool RefreshRedDotNotification(HashSet<string> untouchedUnlockers, HashSet<string> untouchedItemRefs)
    {
        var config = m_currentConfig!;
        // The dot has two causes: an untouched item, or persistent notification with views left.
        // The second outlasts MarkViewed and ends when the views are used up.
        var hasDot = untouchedItemRefs.Contains(config.reference)
            || (m_adConfigs.persistentNotification && HasRemainingAdViews());
        m_redDotNotification.SetActive(hasDot);
        return hasDot && !config.m_notificationSeen;
    }

    public void OnHidePage() => MarkViewed();

    public void Cleanup()
    {
    }

    protected override void OnCreated() => m_playAdsButton.Clicked += OnAdButtonClicked;

    protected override void OnDestroyed() => m_playAdsButton.Clicked -= OnAdButtonClicked;

    protected override void OnEnabled()
    {
        if (m_adsController is not null)
            m_adsController.PrepareRewardedAdIfNecessary();
    }

    // The list may have been rebuilt during the video, so this can run on a row that is destroyed.
    private void ShowAdResult(AdShowState result)
    {
        // A failed ad brings no popup and leaves the dot as it is; a skipped one goes on to the
        // message that it was closed early.
        if (result == AdShowState.Failed)
            return;

        DisplayRewardPopup(result == AdShowState.Finished);
        if (m_adConfigs.persistentNotification)
            MarkViewed();
    }

    private void DisplayRewardPopup(bool adWatched)
    {
        const string thanks = "Thanks for watching! ";
        var config = m_currentConfig!;
        // GetAdViewCount already includes the view just finished, so one is taken off: after the
        // third view the rewards are looked up with 2.
        var message =
            !adWatched ? Translate("Ad was closed early. No rewards will be given.")
            : config.hasGlobalBoostReward ? Translate(thanks + "The speed of all recipes and research is now boosted.")
            : Translate(thanks + "The awards have been added to your inventory:\n")
                + config.GetPossibleAdRewards(config.GetAdViewCount() - 1);
        OkPopup.CreateWithOk(
            m_parentController, m_parentController.Transform, message, null, templatePath: "OKPopupTemplate");
    }

    private void MarkViewed()
    {
        // A destroyed row fails the IsAlive test and ends in a report, with the alerts left
        // untouched.
        if (!m_redDotNotification.IsAlive() || m_uiAlertController is null || m_currentConfig is not { } config
            || m_adConfigs is null)
        {
            ReportMissingParts();
            return;
        }

        // Raising the dot just to lower it makes the page hear of a change, and so redraw the tab's dot.
        if (m_adConfigs.persistentNotification)
        {
            // Set before the dot is raised, so that a refresh set off by the change already
            // returns false for the tab.
            config.m_notificationSeen = true;
            m_uiAlertController.AddItemAsUntouched(MetadataItem.mc_sItemType, config.reference);
        }

        m_uiAlertController.SetItemViewed(config.reference);
    }

    private void ReportMissingParts()
    {
        const string complaint = "MarkViewed() after ad watch has null ref";
        // The flags are logged in this order, so False True True True means that just the dot
        // object is gone.
        bool[] present =
        [
            m_redDotNotification.IsAlive(), m_uiAlertController is not null,
            m_currentConfig is not null, m_adConfigs is not null,
        ];
        var reporter = EngineRuntime.Current.GetService<ICrashReporter>();
        reporter.Log($"{complaint} {string.Join(' ', present)}");
        // The report carries the fixed text alone; the flags are in the log line before it.
        reporter.ReportNonFatal(complaint);
    }

    private string Translate(string text) => m_localizationController.TranslateString(text);
}

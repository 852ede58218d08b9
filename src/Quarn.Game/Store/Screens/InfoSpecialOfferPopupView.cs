/*
 * Fills the popup from a StoreItem, one entry per possible reward, and runs the countdown in its
 * title. Initialize must set the item before OnEnabled runs, since that reads the remaining time.
 */
namespace Quarn.Game.Store.Screens;

/// <summary>Lists all that an offer gives, and closes itself when the offer's time is up.</summary>
public sealed partial class InfoSpecialOfferPopupView : CasualView
{
    private const string c_countdownTimerTextColour = "#FA6400FF";

    private QuarnText m_titleText = null!;
    private QuarnText m_bannerText = null!;
    private SceneObject m_contentHolder = null!;
    private StoreItem m_storeItem = null!;

    public void Initialize(CasualViewController parentController, StoreItem storeItem)
    {
        m_storeItem = storeItem;
        m_titleText.SetText(storeItem.name);
        m_bannerText.Owner.SetActive(!string.IsNullOrEmpty(storeItem.bonusText));
        m_bannerText.SetText($"<color={storeItem.bonusTextColor}>{storeItem.bonusText}</color>");
        // Entries are added without clearing the holder, so Initialize is meant to run once per
        // popup.
        foreach (var reward in storeItem.GetRewards()!.GetPossibleAwardAllRewards())
            InfoSpecialOfferEntryView.Template.Instantiate(m_contentHolder).Initialize(reward);

        Initialize(parentController);
    }

    protected override void OnEnabled()
    {
        // Without this check, an offer with no time left would end its countdown at once and close
        // the popup.
        if (m_storeItem.TimeRemainingSeconds() > 0)
            StartRoutine(m_storeItem.CountDown(ShowTime, OnCloseClicked));
    }

    /// <summary>
    /// Rebuilds the title from the item's name each time, so the times do not pile up.
    /// </summary>
    private void ShowTime(string time) => m_titleText.SetText(
        $"{m_storeItem.name} <color={c_countdownTimerTextColour}>({time})</color>");
}

/*
 * Shows one reward as a title and an optional amount or range of amounts. Quest cards first call
 * Describe, which yields the title or null, and then Initialize; the completion popup composes its
 * own title. Describe returns translated text, so its callers pass false for translate.
 */
using Quarn.Game.Progression.Quests;

namespace Quarn.Game.Progression.Screens.Rewards;

/// <summary>A row that names a reward and its amount.</summary>
public sealed partial class RewardItemView : BasicItemView
{
    private QuarnImage m_background = null!;
    private RowLayout m_row = null!;

    /// <summary>The title and the kind of a reward's row, or null for a reward that is not listed.</summary>
    public static (string Title, bool ShowAmount)? Describe(string itemRef, long quantity)
    {
        var (details, texts) = (QuarnGame.Get().inventoryController.GetItemDetails(itemRef), QuarnGame.Get().localizationController);
        return QuestController.GetReadableRewardTypeInfo(details, quantity, granting: false) is var (type, showAmount)
            ? ($"{texts.TranslateString(type)}: {texts.TranslateString(details.readableName)}", showAmount)
            : null;
    }

    /// <summary>
    /// A fixed amount is passed on as a range whose two ends are equal.
    /// </summary>
    public void Initialize(bool translate, string title, long amount, bool showAmount) =>
        Initialize(translate, title, amount, amount, showAmount);

    public void Initialize(bool translate, string title, long amountMin, long amountMax, bool showAmount)
    {
        m_titleText!.SetText(title, translate);
        InitializeRangedText(showAmount, amountMin, amountMax);
    }

    public void InitializeRangedText(bool showAmount, long amountMin, long amountMax)
    {
        // When no amount is to be shown the label is hidden and its old text stays, so the range
        // is not formatted.
        m_amountText!.Owner.SetActive(showAmount);
        if (showAmount)
            InitializeAmountText(QuarnTextFormatter.RangedAmountText(amountMin, amountMax));
    }

    /// <summary>
    /// Padding goes with the background, so a row without one lines up with the plain text around
    /// it.
    /// </summary>
    public void ShowBackground(bool show) => (m_background.Enabled, m_row.Padding) = (show, show ? s_backgroundPadding : default);
}

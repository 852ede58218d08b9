/*
 * Polls a cost and an item's quantity each frame and rewrites its label only when one of them has
 * changed. Initialize supplies the item, the translator and the format; until then OnFrame does
 * nothing. UpdateCost only stores the new cost, which the next frame picks up.
 */
using static Quarn.Game.UI.Text.QuarnTextFormatter;

namespace Quarn.Game.UI.Text;

/// <summary>A line that shows a cost beside what the player holds, and follows both.</summary>
public sealed class CostItemView : Component
{
    public static readonly Template<CostItemView> Template = new(view =>
    {
        view.m_textValueHexColor = Tone.Quiet.ToHex();
        return Ui.Row(Space.None, Ui.Caption().Into(out view.m_amountText));
    });

    private const long c_nothingShown = -1;

    public string m_textValueHexColor = "#AAAAAA";

    private QuarnText m_amountText = null!;
    private Item? m_costItem;
    private ItemMinimalDetails m_itemDetails = null!;
    private Localizations m_localizationController = null!;
    private long m_cost;
    private long m_previousCost = c_nothingShown;
    private long m_previousItemQuantity = c_nothingShown;
    private long m_previousLevel = c_nothingShown;
    private bool m_showTitle;
    private bool m_showLevel;

    /// <summary>With a title it takes "Cost", the item's name, the cost and the holdings; without, the last two.</summary>
    public string format { get; set; } = "";

    public QuarnText AmountText => m_amountText;

    /// <summary>
    /// Pass false for refreshFormat to keep a format set by the caller; its placeholders must fit
    /// showTitle, four with a title and two without. The colour is built into the format here, so a
    /// later change to it needs another refresh.
    /// </summary>
    public void Initialize(long cost, Item costItem, bool showTitle, bool showLevel = false, bool refreshFormat = true)
    {
        var game = QuarnGame.Get();
        m_localizationController = game.localizationController;
        (m_costItem, m_showTitle, m_showLevel) = (costItem, showTitle, showLevel);
        UpdateCost(cost);
        // Forgetting what was shown forces a redraw even if the new item has the same quantity and
        // cost.
        m_previousItemQuantity = m_previousLevel = c_nothingShown;
        m_itemDetails = game.inventoryController.GetItemDetails(costItem.m_reference);
        if (refreshFormat)
            format = showTitle ? "{0}: <color=" + m_textValueHexColor + ">{1} x{2} ({3})</color>" : " x{0} ({1})";
    }

    public void UpdateCost(long cost) => (m_previousCost, m_cost) = (m_cost, cost);

    public void DisableText() => m_amountText.Owner.SetActive(false);

    protected override void OnFrame()
    {
        // The level is the cost plus one, so a cost of 4 reads as level 5, and comparing levels
        // also detects a changed cost.
        var level = m_cost + 1;
        if (m_costItem is null || !m_amountText.Owner.ActiveSelf)
            return;
        if (level == m_previousLevel && m_costItem.Quantity == m_previousItemQuantity)
            return;

        (m_previousItemQuantity, m_previousLevel) = (m_costItem.Quantity, level);
        // The text is already translated, so the label is told not to look it up again.
        m_amountText.SetText(Describe(m_costItem.Quantity, level), false);
    }

    private string Describe(long quantity, long level)
    {
        var (cost, held) = (FormatAsCommaNumber(m_cost, 0, 1), FormatAsCommaNumber(quantity, 0, 1));
        if (!m_showTitle)
            return string.Format(format, cost, held);

        // The level takes the place of the cost and leaves the holdings empty. It has no effect
        // without a title, since that case has returned above.
        if (m_showLevel)
            (cost, held) = ($"{Translate("Level")} {FormatAsCommaNumber(level)}", "");
        return string.Format(format, Translate("Cost"), Translate(m_itemDetails.readableName!), cost, held);
    }

    private string Translate(string reference) => m_localizationController.TranslateString(reference);
}

/*
 * Lets the player turn the explained item into dust from within the info popup. Initialize calls
 * OfferDusting, which shows or hides the panel; the steppers then change the amount and Dust
 * carries it out. Changes of stock or amount all end in RefreshDusting, which limits the amount
 * and rewrites the texts.
 */
using Quarn.Game.UI.Notices;
using Quarn.Game.UI.Sound;
using static Quarn.Game.UI.Text.QuarnTextFormatter;

namespace Quarn.Game.UI.Popups;

public sealed partial class InfoPopupView
{
    private InventoryController m_inventoryController = null!;
    private QuarnMessageController m_quarnMessageController = null!;
    private ConstructionController m_constructionController = null!;
    private SceneObject m_dustingParent = null!;
    private QuarnButton m_dustingButton = null!;
    private QuarnButton m_decreaseDustingButton = null!;
    private QuarnButton m_increaseDustingButton = null!;
    private QuarnText m_dustingAmountText = null!;
    private QuarnText m_dustingMaxAmountText = null!;
    private QuarnText m_dustingOutputText = null!;
    /// <summary>
    /// Null while dusting is not on offer; the panel with its buttons is then inactive, which is
    /// what the null-forgiving uses below rely on.
    /// </summary>
    private IDustable? m_dustable;
    private string m_dustingOutputName = "";
    private long m_dustingAmount = 1;
    private long m_quantity;

    private static string DustItem => QuarnGame.Get().dataCacheController.researchSystem.dustOutputItem;

    private long DustOutput => m_dustable!.dustOutputAmount * m_dustingAmount;

    /// <summary>Goes round from the most that can be dusted to one, and back.</summary>
    public void ChangeDustingAmount(long delta)
    {
        var amount = m_dustingAmount + delta;
        // With 5 held, 5 + 1 gives 1 and 1 - 1 gives 5.
        m_dustingAmount = amount <= 0 ? m_quantity : amount > m_quantity ? 1 : amount;
        RefreshDusting();
    }

    public void Dust()
    {
        if (!m_dustable!.Dust(m_dustingAmount))
            return;

        // Reported before ReadQuantity, which may lower the amount: after dusting 5 of 8, the 3
        // left would cut it to 3 and the message would name too small an output.
        m_quarnMessageController.ShowMessage($"Dust Output: {m_dustingOutputName} x{DustOutput}");
        QuarnSoundController.PlaySoundEvent(GDSoundEvents.EventKey.Dust);
        ReadQuantity();
        if (m_quantity == 0)
            Hide();
    }

    protected override void OnFrame()
    {
        // Catches stock that changes by other means while the popup is open. At zero this only
        // disables the buttons; Dust alone hides the popup.
        if (m_dustable is not null && Held(m_dustable.dustInputItem) != m_quantity)
            ReadQuantity();
    }

    private long Held(string item) => m_inventoryController.QuantityOfItem(item);

    /// <summary>
    /// Needs the controllers that Initialize sets first, and must precede FitToRoom, which measures
    /// the popup with or without this panel.
    /// </summary>
    private void OfferDusting(IDustable? dustable)
    {
        m_dustable = dustable is not null && m_constructionController.CanDust(dustable) ? dustable : null;
        m_dustingParent.SetActive(m_dustable is not null);
        if (m_dustable is null)
            return;

        m_dustingOutputName = m_inventoryController.GetItemDetails(DustItem).readableName!;
        ReadQuantity();
    }

    private void ReadQuantity()
    {
        m_quantity = Held(m_dustable!.dustInputItem);
        RefreshDusting();
    }

    private void RefreshDusting()
    {
        // The upper limit is applied last, so with nothing held the amount is 0 rather than 1; the
        // lower limit lifts it back to 1 once there is stock again.
        m_dustingAmount = Math.Min(Math.Max(m_dustingAmount, 1), m_quantity);
        foreach (var button in (ReadOnlySpan<QuarnButton>)[m_dustingButton, m_decreaseDustingButton, m_increaseDustingButton])
            button.SetInteractable(m_quantity > 0);

        var output = FormatAsCommaNumber(DustOutput);
        m_dustingAmountText.SetText(FormatAsCommaNumber(m_dustingAmount), false);
        m_dustingMaxAmountText.SetText($"/{FormatAsCommaNumber(m_quantity)}", false);
        m_dustingOutputText.SetText($"Reward: {m_dustingOutputName}\nx{output} ({FormatAsCommaNumber(Held(DustItem))})", false);
    }
}

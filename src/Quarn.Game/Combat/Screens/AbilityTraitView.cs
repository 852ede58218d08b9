namespace Quarn.Game.Combat.Screens;

/// <summary>One row of what an ability or a piece of equipment does: a title, the amount now, and what the next level adds.</summary>
public sealed partial class AbilityTraitView : Component
{
    private QuarnText m_nameText = null!;
    private QuarnText m_amountText = null!;
    private QuarnText m_nextAmountText = null!;

    public QuarnText amountText => m_amountText;

    public void Initialize(string title, string? amount, string? nextAmount, bool localizedTitle)
    {
        m_nameText.SetText(title, localizedTitle);
        m_amountText.SetText(amount, bNeedsLocalization: false);
        m_nextAmountText.SetText(nextAmount, bNeedsLocalization: false);
    }
}

namespace Quarn.Game.UI.Widgets;

/// <summary>The base of list rows with a title, a text and an amount. A layout leaves out the labels that it has no use for.</summary>
public class BasicItemView : Component
{
    protected internal QuarnText? m_titleText;
    protected internal QuarnText? m_nameTitleText;
    protected internal QuarnText? m_text;
    protected internal QuarnText? m_costTitleText;
    protected internal QuarnText? m_amountText;

    public void InitializeText(string? text, bool localized)
    {
        m_nameTitleText?.SetText("Name", localized);
        m_costTitleText?.SetText("Cost", localized);
        m_text?.SetText(text, localized);
    }

    public void InitializeTitleText(string? text) => m_titleText?.SetText(text, false);

    public void InitializeAmountText(string? text) => m_amountText?.SetText(text, false);

    public void SetTextAlpha(float alpha) => m_text!.Color = m_text.Color.WithAlpha(alpha);
}

using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Production.Screens.Research;

public sealed partial class ResearchablesPopupView
{
    // Room for five rows and a glimpse of the next, the same on every sub tab so that the bar does not jump.
    private const float c_listHeight = 880;
    private const string c_nothingOnOffer = "Nothing to research yet. Keep crafting and exploring to find more.";

    public static readonly Template<ResearchablesPopupView> Template = new(view =>
        Popup(view, Title("Choose research"),
            SubTabsView.Styled(c_nothingOnOffer, "FlaskEmptyOutline", margin: 0).Into(out view.m_subTabsView)
                .Height(c_listHeight)));
}

using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Production.Screens.Research;

public sealed partial class ResearchablesPopupView
{
    private const string c_nothingOnOffer = "Nothing to research yet. Keep crafting and exploring to find more.";

    public static readonly Template<ResearchablesPopupView> Template = new(view =>
        Popup(view, Title("Choose research"),
            SubTabsView.Styled(c_nothingOnOffer, "FlaskEmptyOutline", margin: 0).Into(out view.m_subTabsView).Height(Sizes.PopupList)));
}

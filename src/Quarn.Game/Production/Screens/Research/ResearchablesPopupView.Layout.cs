using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Production.Screens.Research;

public sealed partial class ResearchablesPopupView
{
    private const float c_gapAbove = 420;
    private const float c_tallestList = 1000;

    private LayoutItem m_listSize = null!;

    // Hung, so that the bar does not jump between sub tabs of different lengths. It destroys itself, once the slot has the choice.
    public static readonly Template<ResearchablesPopupView> Template = new(view =>
        Popup(view, Spacer(),
                SubTabsView.Styled(margin: 0).Into(out view.m_subTabsView)
                    .Also(view.m_listSize = new() { MaxHeight = c_tallestList })).Hung(c_gapAbove)
            .Set(popup => popup.destroyOnHideFinish = false));

    protected override void OnFrame()
    {
        base.OnFrame();
        Owner.RebuildLayout();
        m_listSize.Height = m_subTabsView.MeasureHeight();
    }
}

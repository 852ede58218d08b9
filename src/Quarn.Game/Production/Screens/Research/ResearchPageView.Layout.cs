/*
 * Stacks the list that receives the slot rows above the quiet, centred text for the power draw.
 */
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Production.Screens.Research;

public sealed partial class ResearchPageView
{
    public static readonly Template<ResearchPageView> Template = new(view => view.Page(
        PageList(
            Column(Space.Medium).IntoObject(out view.m_researchListView),
            Label(tone: Tone.Quiet).Centered().Into(out view.m_costItemOverdrawText))));
}

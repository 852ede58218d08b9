/*
 * Builds a slot's card: title and quantity, the progress bar, then two containers of which
 * SetIsResearchComplete shows one, either the slider with its figures or the Collect button.
 */
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Production.Screens.Research;

public sealed partial class ResearchView
{
    public static readonly Template<ResearchView> Template = new(view =>
    {
        var heading =
            Row(Space.Medium, Title().Folded().Grow().Into(out view.m_titleText), Label().Unshrinking().Into(out view.m_quantityText));
        // The handler is attached while the card is being built, before Initialize, so
        // OnSliderUpdated has to ignore what comes too early. It drops the event's value and reads
        // the slider itself.
        var slider = Slider().Set(slider => slider.ValueChanged += _ => view.OnSliderUpdated()).Into(out view.m_rateSlider);
        var figures = Row(Space.None,
            Caption().Into(out view.m_rateText),
            Caption().Unshrinking().Into(out view.m_speedBoostText),
            Caption().Unshrinking().Into(out view.m_costItemOverdrawText));

        return Card(
            heading,
            Bar(Tone.Progress).Into(out view.m_unitProgressBar),
            Column(Space.None,
                Row(Space.Medium, slider.Grow(), Button("Select").Into(out view.m_swapResearchButton))
                    .Justified(EAlign.End),
                figures).IntoObject(out view.m_inProgressContainer),
            Row(Space.None, Spacer(), Button("Collect", ButtonStyle.Good).Into(out view.m_collectButton))
                .IntoObject(out view.m_completedContainer));
    });
}

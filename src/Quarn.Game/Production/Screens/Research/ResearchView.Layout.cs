using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Production.Screens.Research;

public sealed partial class ResearchView
{
    public static readonly Template<ResearchView> Template = new(view =>
    {
        var heading =
            Row(Space.Medium, Title().Folded().Grow().Into(out view.m_titleText), Label().Unshrinking().Into(out view.m_quantityText));
        var bar = Bar(Tone.Progress).Into(out view.m_unitProgressBar);
        var slider = Slider().Set(slider => slider.ValueChanged += _ => view.OnSliderUpdated()).Into(out view.m_rateSlider);
        var figures = Row(Space.None,
            Caption().Into(out view.m_rateText),
            Caption(tone: Tone.Good).Unshrinking().Into(out view.m_speedBoostText),
            Caption().Unshrinking().Into(out view.m_costItemOverdrawText));
        var rate = Row(Space.Tiny, Caption("Rate").Unshrinking(), slider.Grow());
        view.m_partsWithResearch = [heading.Object, bar.Object, rate.Object, figures.Object];

        return Card(
            heading,
            bar,
            Column(Space.None,
                Row(Space.Medium,
                    EmptySlot().Grow().IntoObject(out view.m_emptyNote),
                    rate.Grow(),
                    Button(null).OnClick(view.OnSelectButtonPressed).Into(out view.m_swapResearchButton)),
                figures).IntoObject(out view.m_inProgressContainer),
            Row(Space.None, Spacer(), Button("Collect", ButtonStyle.Good).OnClick(view.OnCollectButtonPressed))
                .IntoObject(out view.m_completedContainer));
    });

    private static Node EmptySlot() =>
        Row(Space.Medium,
            Icon("FlaskEmptyOutline", Tone.Slate, Sizes.LargeIcon),
            Column(Space.None, Title("Empty slot"), Caption("Choose something to research")).Grow());
}

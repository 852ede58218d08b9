/*
 * Builds the node tree of a choice scene, a timer bar over a scrolling column, and stores the bar,
 * the question's text and the empty parent of the answers in the view's fields for Initialize to
 * fill.
 */
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Combat.Screens.SceneViews;

public sealed partial class ChoiceSceneView
{
    /// <summary>
    /// A minimum only: a longer question makes its row taller and the list scrolls.
    /// </summary>
    private const float c_wordsHeight = 160;

    // It has no arrow: a branching question that was left unanswered would be asked again.
    public static readonly Template<ChoiceSceneView> Template = new(view =>
        view.Scene(Column(Space.Medium,
            Bar(Tone.Progress, Sizes.ThinBar).Into(out view.m_timerBar),
            Node.Group(
                MarginScrollList(
                    Column(Space.Medium,
                        Row(Space.None, Prose(Body().Into(out view.m_text)).Grow()).Padded(Space.Medium).MinHeight(c_wordsHeight),
                        Column(Space.Small).IntoTransform(out view.m_choiceViewParent))
                        .Justified(EAlign.Center).Also(new AtLeastViewportHigh()))).Grow())));
}

/*
 * Builds the carousel's node tree, a picture above a row of arrows and dots, and hands the parts
 * that the paging code drives to its fields through out parameters.
 */
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.UI.Popups;

public sealed partial class CarouselPopup
{
    public static readonly Template<CarouselPopup> Template = new(view =>
        Popup(view, Spacer(),
            Overlay(Picture().Sized(Sizes.Popup - 2 * Space.Large).Into(out view.m_carouselImage)).On(Tone.Well),
            Row(Space.Small,
                IconButton("ChevronLeft", Tone.Text).OnClick(view.GoToPrev).IntoObject(out view.m_prevButton),
                Row(Space.Small, Dot(Tone.Accent).Named("ActiveDot").IntoObject(out view.m_activeDot))
                    .Justified(EAlign.Center).Grow().Named("Dots").IntoObject(out view.m_dotContainer),
                IconButton("ChevronRight", Tone.Text).OnClick(view.GoToNext).IntoObject(out view.m_nextButton))));

    /// <summary>
    /// Made once per picture when the pictures have loaded; only the active dot belongs to the
    /// template.
    /// </summary>
    private static Node InactiveDot() => Dot(Tone.Slate);
}

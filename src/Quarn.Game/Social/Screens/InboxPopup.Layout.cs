using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Social.Screens;

public sealed partial class InboxPopup
{
    private const float c_gapAbove = 420;
    private const float c_tallestList = 900;
    private const float c_rowSpacing = Space.Small;
    private const float c_spacerHeight = 400;

    // With both pivots at the top, scrolling to a row shows the start of its text however long that is.
    public static readonly Template<InboxPopup> Template = new(view =>
        Popup(view, Spacer(),
            FittedMarginScrollList(Column(c_rowSpacing), c_tallestList, out view.m_scrollPanel))
        .Hung(c_gapAbove).Set(popup => popup.m_scrollPanel.Transform.Pivot = Corner.Top));

    /// <summary>Lets the last row, too, be scrolled up when it opens.</summary>
    private static Node RoomBelowRows() => Node.Group().Named("Spacer").Height(c_spacerHeight);
}

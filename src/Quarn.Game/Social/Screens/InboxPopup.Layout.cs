using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Social.Screens;

public sealed partial class InboxPopup
{
    private const float c_listHeight = 900;
    private const float c_spacerHeight = 400;

    // With both pivots at the top, scrolling to a row shows the start of its text however long that is.
    public static readonly Template<InboxPopup> Template = new(view =>
        Popup(view, Title("Inbox"),
            Overlay(
                MarginScrollList(Column(Space.Small)).Set(list => list.Transform.Pivot = Corner.Top).Into(out view.m_scrollPanel),
                EmptyNote("EmailOpen", Body("No messages")).Placed(EAlign.Center).IntoObject(out view.m_emptyNote))
                .Height(c_listHeight)));

    /// <summary>Lets the last row, too, be scrolled up when it opens.</summary>
    private static Node RoomBelowRows() => Node.Group().Named("Spacer").Height(c_spacerHeight);
}

using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Production.Screens.PowerPage;

/// <summary>
/// Holds the power card's open tray to a height of its own, the same with or without the profile header, so that the card
/// never reaches the story and lies over the machine's top at most. The tray scrolls inside the card, under a heading that
/// stays in sight, and is cut only below a whole row.
/// </summary>
public sealed class PowerCardRoom(Transform rows, GDScrollPanel list, LayoutItem limit) : Component
{
    /// <summary>Enough for the boost row and two upgrades that each ask for two things.</summary>
    private const float c_trayRoom = 400;

    /// <param name="rows">Holds the rows at whose ends the tray may be cut.</param>
    public static Node Scrolling(Node tray, Transform rows)
    {
        var limit = new LayoutItem { MaxHeight = c_trayRoom };
        var list = ScrollList(tray).Also(limit);
        return list.Also(new PowerCardRoom(rows, list.Component, limit));
    }

    protected override void OnFrame() =>
        limit.MaxHeight = list.Content.Height > c_trayRoom ? EndOfLastWholeRow() : c_trayRoom;

    private float EndOfLastWholeRow()
    {
        var (top, end, children) = (list.Content.Rect.YMax, 0f, rows.Owner.Children);
        for (var i = 0; i < children.Count; i++)
        {
            if (!children[i].ActiveSelf)
                continue;

            var bottom = top - list.Content.WorldToLocal(children[i].Transform.WorldRect.Min).Y;
            if (bottom <= c_trayRoom)
                end = Math.Max(end, bottom);
        }
        return end > 0 ? Math.Min(c_trayRoom, end + Space.Small) : c_trayRoom;
    }
}

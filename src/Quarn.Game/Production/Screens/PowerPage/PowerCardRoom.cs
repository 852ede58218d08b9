using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Production.Screens.PowerPage;

/// <summary>
/// Holds the power card to the height that the page can spare. Its tray scrolls inside the card, under a heading that stays
/// in sight, and is cut only below a whole row and the gap under it.
/// </summary>
public sealed class PowerCardRoom(Component card, Transform head, Transform rows, GDScrollPanel list, LayoutItem limit) : Component
{
    private const float c_tallest = 800;

    /// <summary>What the card leaves of its page: enough for the story, and for a band of the slid-down machine to hold.</summary>
    private const float c_roomBelow = 600;

    /// <param name="card">The whole card, whose page gives the room.</param>
    /// <param name="head">What is always shown above the tray.</param>
    /// <param name="rows">Holds the rows at whose ends the tray may be cut.</param>
    public static Node Scrolling(Node tray, Component card, Transform head, Transform rows)
    {
        var limit = new LayoutItem { MaxHeight = c_tallest };
        var list = ScrollList(tray).Also(limit);
        return list.Also(new PowerCardRoom(card, head, rows, list.Component, limit));
    }

    protected override void OnFrame()
    {
        // In its first frame the page has no height yet.
        var spare = card.Transform.Parent!.Height - c_roomBelow;
        var room = (spare > 0 ? Math.Min(spare, c_tallest) : c_tallest) - head.Height;
        limit.MaxHeight = list.Content.Height > room ? EndOfLastWholeRow(room) : room;
    }

    private float EndOfLastWholeRow(float room)
    {
        var (top, end, children) = (list.Content.Rect.YMax, 0f, rows.Owner.Children);
        for (var i = 0; i < children.Count; i++)
        {
            if (!children[i].ActiveSelf)
                continue;

            var bottom = top - list.Content.WorldToLocal(children[i].Transform.WorldRect.Min).Y;
            // A row that ends flush with the tray's foot looks cut, so a whole row keeps the gap that stands between rows.
            if (bottom + Space.Small <= room)
                end = Math.Max(end, bottom);
        }
        return end > 0 ? end + Space.Small : room;
    }
}

using Quarn.Game.Production.Screens.Machine;
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Production.Screens.PowerPage;

/// <summary>
/// Holds the open power card above the middle of the machine that has slid down beneath it, so that the machine's lower half,
/// with its countdown, is left to hold. Its tray scrolls inside the card, under a heading that stays in sight, and is cut only
/// below a whole row and the gap under it.
/// </summary>
public sealed class PowerCardRoom(Component card, Transform head, Transform rows, GDScrollPanel list, LayoutItem limit) : Component
{
    /// <summary>Until the machine has found its place.</summary>
    private const float c_firstHeight = 400;

    /// <summary>Where the machine lies, whose middle the card ends above.</summary>
    public MachineStage? Machine { get; set; }

    /// <param name="card">The whole card, which ends above the machine's middle.</param>
    /// <param name="head">What is always shown above the tray.</param>
    /// <param name="rows">Holds the rows at whose ends the tray may be cut.</param>
    public static Node Scrolling(Node tray, Component card, Transform head, Transform rows, out PowerCardRoom room)
    {
        var limit = new LayoutItem { MaxHeight = c_firstHeight };
        var list = ScrollList(tray).Also(limit);
        room = new PowerCardRoom(card, head, rows, list.Component, limit);
        return list.Also(room);
    }

    protected override void OnFrame()
    {
        if (Machine is not { LoweredMiddle: var floor } || float.IsNaN(floor))
            return;

        var cardRoom = (card.Transform.WorldRect.YMax - floor) / card.Transform.WorldScale.Y;
        var room = Math.Max(0, cardRoom - head.Height);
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

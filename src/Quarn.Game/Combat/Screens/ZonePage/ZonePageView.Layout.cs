/*
 * Stacks the loadout above an empty column, kept as m_zoneListView, into which RebuildZoneList
 * puts the zone rows.
 */
using Quarn.Game.Combat.Screens.Loadout;
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Combat.Screens.ZonePage;

public sealed partial class ZonePageView
{
    public static readonly Template<ZonePageView> Template = new(view =>
        view.Page(
            PageList(
                LoadoutView.Template.Into(out view.m_loadoutView),
                Column(Space.Medium).IntoTransform(out view.m_zoneListView))));
}

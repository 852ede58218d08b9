/*
 * Builds the Events card and keeps its object as the parent for the spawned rows.
 */
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Progression.Screens.MiniEvents;

public sealed partial class MiniEventView
{
    public static readonly Template<MiniEventView> Template = new(view =>
        Column(Space.None, Card(Title("Events")).IntoObject(out view.m_miniEventItemViewParent)));
}

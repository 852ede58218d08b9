using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.UI.Shell.SubTabs;

public sealed partial class SectionView
{
    // The heading is the first thing in the tray, as tall as a closed tray, so that folding leaves only the heading.
    public static readonly Template<SectionView> Template = new(view =>
        Column(Space.None,
                Column(Space.Medium,
                        Row(Space.Medium,
                                Title(tone: Tone.Quiet).Into(out view.titleText),
                                Divider().Grow(),
                                Icon("ChevronDown").Into(out var arrow).IntoTransform(out view.m_trayArrow))
                            .Padded(Space.Small, 0).Height(view.m_closedTraySize).Hittable()
                            .With(new DropdownButton { TargetGraphic = arrow }).Hovering()
                            .Into(out view.m_trayButton))
                    .IntoTransform(out view.m_childrenContainer))
            .Also(new LayoutItem()).Clipped().IntoTransform(out view.m_trayParent));
}

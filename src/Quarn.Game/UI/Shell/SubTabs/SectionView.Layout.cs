using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.UI.Shell.SubTabs;

public sealed partial class SectionView
{
    public static readonly Template<SectionView> Template = new(view =>
        Column(Space.None,
                Row(Space.Medium,
                        Title(tone: Tone.Quiet).Into(out view.titleText),
                        Divider().Grow(),
                        Icon("ChevronDown").Into(out var arrow))
                    .Padded(Space.Small, 0).Height(m_closedTraySize).Hittable()
                    .With(new DropdownButton { TargetGraphic = arrow }).Hovering()
                    .Into(out view.m_trayButton),
                Column(Space.Medium).IntoTransform(out view.m_childrenContainer))
            .MinHeight(m_closedTraySize).Clipped());
}

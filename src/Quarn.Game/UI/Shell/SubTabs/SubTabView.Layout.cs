using Quarn.Game.UI.Sound;
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.UI.Shell.SubTabs;

public sealed partial class SubTabView
{
    /// <summary>A page that is filled with rows.</summary>
    internal static Template<SubTabView> Listing(float margin) => new(view => Layout(view, margin, null, scrolls: true));

    /// <summary>A page whose content is laid out beforehand. Content that does not scroll may grow to the page's height.</summary>
    internal static Template<SubTabView> Holding(float margin, Node content, bool scrolls) => new(view =>
        Layout(view, margin, content, scrolls));

    private static Node Layout(SubTabView view, float margin, Node? content, bool scrolls)
    {
        // The main tab's own ambience goes on underneath.
        view.m_ambientSoundKey = GDSoundEvents.EventKey.None;

        var list = Column(Space.Medium, content).Padded(margin, Space.Medium)
            .Into(out view.m_subTabListLayoutGroup).IntoTransform(out view.m_childrenContainer);
        // A slim line. A page that does not scroll is laid out to its full height, so there the line floats in its corner.
        var heading = Row(Space.Small, Caption().Into(out view.titleText), Caption(tone: Tone.Text).Into(out view.tagText))
            .Padded(new Insets(margin + Space.Tiny, Space.Tiny, margin, 0));
        return scrolls
            ? view.Page(heading, ScrollList(list).Grow().IntoTransform(out view.m_scrollRect))
            : view.Page(list.Grow().IntoTransform(out view.m_scrollRect), heading.Fitted().Pinned(Corner.TopRight, 0, Space.Large));
    }
}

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
        return view.Page(
            Row(Space.Small, Label(tone: Tone.Quiet).Grow().Into(out view.titleText), Chip(Label().Into(out view.tagText)))
                .Padded(new Insets(margin + Space.Tiny, Space.Medium, margin, 0)).Inactive().IntoObject(out view.m_heading),
            (scrolls ? ScrollList(list) : (Node)list).Grow().IntoTransform(out view.m_scrollRect));
    }
}

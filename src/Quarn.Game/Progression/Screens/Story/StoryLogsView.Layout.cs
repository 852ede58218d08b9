using Quarn.Game.UI.Widgets.Meshes;
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Progression.Screens.Story;

public partial class StoryLogsView
{
    // Room for three logs of which one takes two lines, so that a new log seldom moves the machine.
    private const float c_minimizedHeight = 240;

    public static readonly Template<StoryLogsView> Template = new(view =>
    {
        var rows = Column(Space.None).Justified(EAlign.Center).Padded(Space.Medium, Space.Small).MinHeight(c_minimizedHeight);
        var list = ScrollList(rows.IntoObject(out view.m_storyLogListParent)).Into(out view.m_storyLogsScrollPanel);
        // The story rests on its newest line, open or closed, and the older ones run out at the top.
        var content = rows.Object.Transform;
        (content.AnchorMin, content.AnchorMax, content.Pivot) = (Corner.BottomLeft, Corner.BottomRight, Corner.Bottom);
        rows.Object.Parent!.Add(new LogEventTrigger(view));
        return Column(Space.None,
                Node.Of(new GradientImage { BottomLeft = Tone.Raised.ToColor() }).Into(out view.panelImage).Filling(Space.Tiny / 2),
                list.Also(view.m_listSize = new()),
                Frame(Tone.Border).Into(out view.panelBorderImage))
            .Also(view.m_panelSize = new() { MinHeight = c_minimizedHeight }).Fading(out view.m_logCanvasGroup);
    });

    private static readonly Template<HighlightableItemView> s_storyLogItemViewTemplate = new(row =>
        Column(Space.None, Body().Centered().Into(out row.m_text)).Padded(Space.Small, Space.Tiny)
            .Also(row.m_backgroundImage = new Image { Sprite = Sprite.Box(Space.Small), Color = Tone.Border.ToColor().WithAlpha(0) }));
}

/*
 * Caches the caret and selection rectangles that Show works out from a TextBuffer, and Draw paints
 * only from that cache. Any change to the text, its layout or the caret therefore needs another
 * Show before the marks match again.
 */
using Quarn.Engine.Drawing;
using Quarn.Engine.Geometry;
using Quarn.Engine.Text;

namespace Quarn.Engine.Controls;

/// <summary>The blinking caret and the selection of a text field, in the colour of the text on the same object.</summary>
internal sealed class TextMarks(TextBlock text) : Graphic
{
    private const float c_caretWidth = 3;
    private const float c_selectionAlpha = 0.3f;
    private const double c_blinkSeconds = 0.53;

    private List<Rect> m_selection = [];
    private Rect m_caret;
    private double m_movedAt;

    public void Show(TextBuffer buffer)
    {
        m_selection = text.GetBoxes(buffer.SelectionStart, buffer.SelectionEnd - buffer.SelectionStart);
        m_caret = text.GetCaretBox(buffer.Caret) with { Width = c_caretWidth };
        m_movedAt = Clock.RealTime;
    }

    /// <summary>
    /// The text's own reach is used so that marks on text spilling out of the rectangle are not
    /// skipped.
    /// </summary>
    internal override Rect Reach(Rect rect) => text.Reach(rect);

    internal override void Draw(Painter painter, Rect rect, in Ink ink)
    {
        var color = text.Color * ink.Color;
        foreach (var box in m_selection)
            painter.Canvas.DrawRect(painter.Snap(box.ToSkia()), painter.Fill(color.WithAlpha(color.A * c_selectionAlpha)));
        // Counted from the last Show, so a moved caret starts visible: at 0.6 s it is hidden, at
        // 1.2 s the remainder is 0.14 and it shows again.
        if (m_selection.Count == 0 && (Clock.RealTime - m_movedAt) % (2 * c_blinkSeconds) < c_blinkSeconds)
            painter.Canvas.DrawRect(painter.Snap(m_caret.ToSkia()), painter.Fill(color));
    }
}

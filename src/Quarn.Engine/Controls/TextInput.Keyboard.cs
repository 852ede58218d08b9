/*
 * Turns keys and typed text into edits of m_buffer and moves of its caret. Text goes in through
 * Replace, removal through Erase, and movement keys through Destination, which asks the buffer for
 * steps along the text and the view for steps that depend on the lines as drawn. Return, Escape
 * and Tab can take the keyboard elsewhere, and OnKeyboardLost ends the edit.
 */
using Quarn.Engine.Input;

namespace Quarn.Engine.Controls;

public sealed partial class TextInput : IKeyboardHandler
{
    /// <summary>
    /// Far enough to the side that the index nearest to it is an end of the line.
    /// </summary>
    private const float c_farAside = 1e6f;

    void IKeyboardHandler.OnText(string text) => Replace(text);

    void IKeyboardHandler.OnKeyboardLost()
    {
        ShowFocus(false);
        ShowCaret();
        // A field that is already destroyed reports no end of its edit.
        if (!IsDestroyed)
            EditEnded?.Invoke(Text);
    }

    void IKeyboardHandler.OnKey(EKey key, EKeyModifiers modifiers)
    {
        var (shift, control) = (modifiers.HasFlag(EKeyModifiers.Shift), modifiers.HasFlag(EKeyModifiers.Control));
        switch (key)
        {
            // Has to stand before the next case, which takes Return in a field of one line.
            case EKey.Return when IsMultiLine:
                Replace("\n");
                break;
            case EKey.Return or EKey.Escape:
                GiveUpKeyboard();
                break;
            case EKey.Tab:
                FocusNeighbour(shift ? -1 : 1);
                break;
            case EKey.Backspace:
                Erase(m_buffer.Previous(byWord: control));
                break;
            case EKey.Delete:
                Erase(m_buffer.Next(byWord: control));
                break;
            case EKey.A when control:
                Focus();
                break;
            // Without a selection this does not match, so the clipboard keeps what it holds.
            case EKey.C or EKey.X when control && m_buffer.HasSelection:
                App.Clipboard = m_buffer.Selection;
                if (key == EKey.X)
                    Replace("");
                break;
            case EKey.V when control:
                Replace(App.Clipboard);
                break;
            // Keys without a destination give null and are ignored.
            case var _ when Destination(key, shift, control) is { } index:
                m_buffer.MoveTo(index, extend: shift);
                ShowCaret();
                break;
        }
    }

    private static void GiveUpKeyboard() => InputRouter.Current.Focused = null;

    /// <summary>
    /// Without Shift, an arrow to the side first collapses a selection to its end on that side:
    /// from 2 to 5, Left goes to 2 and Right to 5.
    /// </summary>
    private int? Destination(EKey key, bool shift, bool control) => key switch
    {
        EKey.Left => m_buffer.HasSelection && !shift ? m_buffer.SelectionStart : m_buffer.Previous(byWord: control),
        EKey.Right => m_buffer.HasSelection && !shift ? m_buffer.SelectionEnd : m_buffer.Next(byWord: control),
        EKey.Home => control ? 0 : IndexNearCaret(-c_farAside, lines: 0),
        EKey.End => control ? Text.Length : IndexNearCaret(c_farAside, lines: 0),
        EKey.Up => IndexNearCaret(0, lines: 1),
        EKey.Down => IndexNearCaret(0, lines: -1),
        _ => null,
    };

    /// <summary>
    /// Finds the index by place: it starts at the middle of the caret's box and goes aside, or up
    /// by whole caret heights, with down being negative.
    /// </summary>
    private int IndexNearCaret(float across, int lines)
    {
        var caret = m_view.GetCaretBox(m_buffer.Caret);
        return m_view.GetIndexAt(caret.Center + new Vector2(across, lines * caret.Height));
    }

    /// <summary>Removes the selection, or without one what lies between the caret and an index.</summary>
    private void Erase(int index)
    {
        // The anchor stays at the caret's old place, so the stretch up to the index becomes the
        // selection that is then replaced with nothing. At the start of the text, Backspace gives
        // an empty stretch.
        if (!m_buffer.HasSelection)
            m_buffer.MoveTo(index, extend: true);
        Replace("");
    }

    // Only among the fields under the nearest ancestor that has several, so as not to reach behind a popup that has its own.
    private void FocusNeighbour(int step)
    {
        // Climbs until an ancestor holds at least two usable fields, and stops short of the root,
        // which has no parent.
        for (var around = Owner.Parent; around?.Parent is not null; around = around.Parent)
        {
            if (around.GetAllInChildren<TextInput>().Where(each => each.IsUsable).ToList() is { Count: > 1 } fields)
            {
                // Adding the count keeps the remainder from being negative: from the first of
                // three fields, a step back gives (0 - 1 + 3) % 3 = 2, the last.
                fields[(fields.IndexOf(this) + step + fields.Count) % fields.Count].Focus();
                return;
            }
        }
        // With no other field to go to, Tab ends the typing.
        GiveUpKeyboard();
    }
}

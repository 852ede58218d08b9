using System.Globalization;

namespace Quarn.Engine.Controls;

/// <summary>A text that is being edited, with a caret and a selection. No edit ever splits a character in two.</summary>
internal sealed class TextBuffer
{
    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    /// <summary>The end of the selection that stays put. Without a selection it is at the caret.</summary>
    public int Anchor { get; private set; }

    public bool AllowsLineFeeds { get; set; }

    public int Limit { get; set; } = int.MaxValue;

    public int SelectionStart => Math.Min(Caret, Anchor);

    public int SelectionEnd => Math.Max(Caret, Anchor);

    public bool HasSelection => Caret != Anchor;

    public string Selection => Text[SelectionStart..SelectionEnd];

    public void MoveTo(int index, bool extend = false) => Select(extend ? Anchor : index, index);

    public void Select(int anchor, int caret) => (Anchor, Caret) = (anchor, caret);

    public void SelectAll() => Select(0, Text.Length);

    public void SelectWord() => Select(SkipBack(Caret, blanks: false), SkipOn(Caret, blanks: false));

    /// <summary>Where the character or word before the caret begins.</summary>
    public int Previous(bool byWord) =>
        byWord ? SkipBack(SkipBack(Caret, blanks: true), blanks: false) : BoundaryAtMost(Text, Caret - 1);

    /// <summary>Where the character or word after the caret ends.</summary>
    public int Next(bool byWord) =>
        byWord ? SkipOn(SkipOn(Caret, blanks: true), blanks: false) : Caret + StringInfo.GetNextTextElementLength(Text.AsSpan(Caret));

    /// <summary>Puts a text in place of the selection: as much of it as there is room for, and without control characters.</summary>
    public void Replace(string text)
    {
        text = text.ReplaceLineEndings(AllowsLineFeeds ? "\n" : " ").Replace('\t', ' ');
        text = string.Concat(text.Where(c => c == '\n' || !char.IsControl(c)));
        var (before, after) = (Text[..SelectionStart], Text[SelectionEnd..]);
        before += text[..BoundaryAtMost(text, Limit - before.Length - after.Length)];
        Text = before + after;
        MoveTo(before.Length);
    }

    private static int BoundaryAtMost(string text, int limit)
    {
        var index = 0;
        while (index < text.Length && index + StringInfo.GetNextTextElementLength(text.AsSpan(index)) is var next && next <= limit)
            index = next;
        return index;
    }

    private int SkipBack(int index, bool blanks)
    {
        while (index > 0 && char.IsWhiteSpace(Text[index - 1]) == blanks)
            index--;
        return index;
    }

    private int SkipOn(int index, bool blanks)
    {
        while (index < Text.Length && char.IsWhiteSpace(Text[index]) == blanks)
            index++;
        return index;
    }
}

namespace Quarn.Game.UI.Look;

// A text given here is translated. Single-line styles shrink a little, and then end in "…", rather than spill.
public static partial class Ui
{
    private const float c_smallestFont = 26;
    private const float c_textEdge = 4;
    private const float c_pageTitleScale = 1.18f;

    public static Node<QuarnText> PageTitle(string? text = null) => Title(text).Scaled(c_pageTitleScale);

    /// <summary>The name of a card or a popup.</summary>
    public static Node<QuarnText> Title(string? text = null, QuarnColorPalettes tone = Tone.Text) =>
        Text(QuarnFontPalettes.Title, tone, text);

    /// <summary>One strong line: a name in a row, or a figure.</summary>
    public static Node<QuarnText> Label(string? text = null, QuarnColorPalettes tone = Tone.Text) =>
        Text(QuarnFontPalettes.Medium, tone, text);

    /// <summary>Running text, in as many lines as it needs.</summary>
    public static Node<QuarnText> Body(string? text = null, QuarnColorPalettes tone = Tone.Text) =>
        Text(QuarnFontPalettes.Small, tone, text).Wrapped();

    /// <summary>One small, quiet line.</summary>
    public static Node<QuarnText> Caption(string? text = null, QuarnColorPalettes tone = Tone.Quiet) =>
        Text(QuarnFontPalettes.Tiny, tone, text);

    /// <summary>Says why a list is empty.</summary>
    public static Node<ColumnLayout> EmptyNote(Node<QuarnText> words) =>
        Column(Space.Small, words.Toned(Tone.Quiet).Wrapped().Centered())
            .Padded(Space.Large * 2);

    /// <summary>A short text, such as a level, on a sunken plate.</summary>
    public static Node<RowLayout> Chip(params ReadOnlySpan<Node?> children) =>
        Row(Space.Tiny, children).Padded(Space.Small, Space.Tiny / 2).On(Tone.Well, QuarnImagePalettes.LabelPanel1).Unshrinking();

    /// <summary>Edges a text in the background's colour, so that it can be read over anything.</summary>
    public static Node<QuarnText> Outlined(Node<QuarnText> text) =>
        text.Also(new Outline { EffectColor = Tone.Background.ToColor(), Width = c_textEdge });

    public static Node<QuarnText> Text(QuarnFontPalettes font, QuarnColorPalettes tone, string? text = null) =>
        Text(new QuarnText { localizedTag = text }, font, tone);

    /// <summary>Dresses a label of any kind.</summary>
    public static Node<T> Text<T>(T label, QuarnFontPalettes font, QuarnColorPalettes tone) where T : QuarnText
    {
        (label.useFontPalette, label.fontPalette) = (true, font);
        (label.Wrap, label.Overflow, label.MinFontSize) = (false, ETextOverflow.Shrink, c_smallestFont);
        return Node.Of(label).Toned(tone);
    }
}

/*
 * Pins down how a TextBlock turns its source into plain text, lines, boxes and carets. Several
 * cases measure the NaturalWidth of one block and give that width, or a share of it, to another
 * through Place, so that the expected lines don't hang on actual glyph widths. Indices count
 * characters of the source, and boxes lie around the object's centre with Y pointing up.
 */
using Quarn.Engine.Layout;
using Quarn.Engine.Text;
using static Quarn.Engine.Tests.Placing;

namespace Quarn.Engine.Tests.Text;

public sealed class TextBlockTests : IDisposable
{
    private readonly EngineRig m_rig = new();

    public void Dispose() => m_rig.Dispose();

    [Theory]
    [InlineData("<b>a<i>b</i></b><color=#FF000080>c<color=blue>d</color></color>", "abcd")]
    [InlineData("<1% and >2 <b>x", "<1% and >2 x")]
    [InlineData("<color=nonsense>a<u>b <<b>c <", "<color=nonsense>a<u>b <c <")]
    [InlineData("</b></color>a\r\n😀", "a\n😀")]
    public void Only_known_tags_are_taken_out(string source, string read)
    {
        // A tag with an unknown name or colour stays as text, and so does a lone "<"; a closing
        // tag without an opening one is still taken out.
        Assert.Equal(read, new TextBlock { Text = source }.PlainText);
        // Carriage returns go even when tags are left alone, so the two settings differ in tags
        // only.
        Assert.Equal(source.Replace("\r", ""), new TextBlock { Text = source, RichText = false }.PlainText);
    }

    /// <param name="widest">A text that just fits on a line.</param>
    [Theory]
    [InlineData("one two three", "one two three", "one two three")]
    [InlineData("one two   three", "one two", "one two   |three")]
    [InlineData("a\n\nb\n", "wide", "a\n|\n|b\n")]
    [InlineData("over-long x -50", "over-lon", "over-|long x |-50")]
    [InlineData("in 10\u2009s", "in 10", "in |10\u2009s")]
    [InlineData("0123456789", "0123", "0123|4567|89")]
    public void Lines_break_at_spaces_and_hyphens_and_only_then_inside_a_word(string source, string widest, string lines)
    {
        // The width comes from a block with default settings, so a case means what it says only
        // while the default font size agrees with the 32 set below.
        var width = new TextBlock { Text = widest }.NaturalWidth;
        var text = Place(new TextBlock { Text = source, FontSize = 32, LineHeight = 1.25f }, width, 500);

        // Y points up, so a caret that is lower after a character than before it means that the
        // line broke there. For "over-long x -50" the marks come after "over-" and "x ", but not
        // after the hyphen that leads "-50".
        var marked = source.Select((c, i) => text.GetCaretBox(i + 1).Y < text.GetCaretBox(i).Y ? c + "|" : c.ToString());
        Assert.Equal(lines, string.Concat(marked));
        // A line is 32 * 1.25 = 40 high, and n marks make n + 1 lines: "a\n|\n|b\n" is 120. Its
        // last line feed adds neither a mark nor a row.
        Assert.Equal(40 * lines.Split('|').Length, text.NaturalHeight(width));
    }

    [Fact]
    public void A_space_that_the_font_lacks_takes_the_room_of_a_plain_one()
    {
        // Only the width is compared, so a missing glyph drawn as a wider or narrower substitute
        // would show here.
        var plain = new TextBlock { Text = "10:30 PM" }.NaturalWidth;
        Assert.Equal(plain, new TextBlock { Text = "10:30\u202FPM" }.NaturalWidth);
    }

    /// <param name="rows">The lines that the text measures and draws; a box has room for two.</param>
    [Theory]
    [InlineData("a\nb\n", false, 2, false)]
    [InlineData("a\nb\n\n", false, 2, false)]
    [InlineData("\n", false, 1, false)]
    [InlineData("a\n\nb", false, 3, false)]
    [InlineData("a\n ", false, 2, true)]
    [InlineData("a\nb\n", true, 3, true)]
    public void Final_line_feeds_take_no_room_unless_kept_and_only_a_drawn_blank_line_is_one(
        string source, bool kept, int rows, bool endsBlank)
    {
        // Rows are 40 high and the box 80, so the third row is the first to overflow. In "a\n "
        // the space makes the second row a drawn one, hence a blank ending, whereas "a\nb\n" needs
        // KeepsFinalLineFeeds to get its third.
        var text = Place(new TextBlock { Text = source, FontSize = 32, LineHeight = 1.25f, KeepsFinalLineFeeds = kept }, 300, 80);

        Assert.Equal(40 * rows, text.NaturalHeight(300));
        Assert.Equal(rows > 2, text.IsOverflowing);
        Assert.Equal(endsBlank, text.EndsInBlankLine);
    }

    [Theory]
    [InlineData(true, 1f, 1)]
    [InlineData(true, 0.9f, 2)]
    [InlineData(false, 1f, 2)]
    public void A_folding_text_draws_its_line_feed_as_a_space_while_it_fits_on_one_line(bool folds, float room, int lines)
    {
        var oneLine = new TextBlock { Text = "Research Speed: 8 -> 16" }.NaturalWidth;
        // Wrap is off so that a second line can come from the line feed alone, not from a break at
        // a space.
        var text = new TextBlock { Text = "Research Speed:\n8 -> 16", FoldsLineFeeds = folds, Wrap = false };
        Place(text, oneLine * room, 500);

        // The natural width of a folding text is that of the folded line even when the room is too
        // small for it; otherwise a layout that asks for the width could never give it enough to
        // fold.
        Assert.Equal(folds ? oneLine : new TextBlock { Text = "Research Speed:" }.NaturalWidth, text.NaturalWidth);
        Assert.Equal(lines, text.GetBoxes(0, 99).Count);
        // 42 is the height of one line at the default font size and line height.
        Assert.Equal(42 * lines, text.NaturalHeight(oneLine * room));
        // PlainText follows what is drawn: it holds the space while folded and the line feed once
        // the text is split.
        Assert.Equal(lines == 1 ? "Research Speed: 8 -> 16" : "Research Speed:\n8 -> 16", text.PlainText);
    }

    [Theory]
    [InlineData(ETextOverflow.Spill, 1, false, 40, true)]
    [InlineData(ETextOverflow.Spill, 0.8f, true, 40, false)]
    [InlineData(ETextOverflow.Ellipsis, 0.8f, true, 40, true)]
    [InlineData(ETextOverflow.Shrink, 0.8f, false, 31, true)]
    [InlineData(ETextOverflow.Shrink, 0.3f, true, 22, true)]
    public void A_long_line_spills_is_cut_or_shrinks(ETextOverflow overflow, float room, bool reported, int size, bool staysInside)
    {
        var text = new TextBlock { Text = "Tempered Plate 1,284", FontSize = 40, Wrap = false, Overflow = overflow };
        // The room is a share of the width at size 40, so shrinking to 0.8 needs about 40 * 0.8 =
        // 32. At 0.3 it would need 12, but shrinking stops near 22; the rest is reported as
        // overflowing and the drawn box still ends inside.
        Place(text, text.NaturalWidth * room, 44);

        Assert.Equal(reported, text.IsOverflowing);
        Assert.InRange(text.DrawnFontSize, size - 1, size + 1);
        Assert.Equal(staysInside, text.GetBoxes(0, 99).Single().XMax <= text.Transform.Rect.XMax + 0.1f);
    }

    [Fact]
    public void Lines_beyond_the_limit_are_cut_and_a_word_is_shrunk_rather_than_split()
    {
        var limited = Place(new TextBlock { Text = "a\nb\nc", MaxLines = 2, Overflow = ETextOverflow.Ellipsis }, 100, 500);
        var word = new TextBlock { Text = "Equipment", Overflow = ETextOverflow.Shrink };
        // At nine tenths of its width the word could be broken inside, as wrapping is not turned
        // off; a single box shows that Shrink comes before such a break.
        Place(word, word.NaturalWidth * 0.9f, 500);

        // The natural height counts the two lines allowed, 2 * 42 = 84, not the three in the
        // source.
        Assert.Equal((2, true, 84), (limited.GetBoxes(0, 9).Count, limited.IsOverflowing, limited.NaturalHeight(100)));
        Assert.Single(word.GetBoxes(0, 9));
    }

    [Fact]
    public void A_range_that_wraps_has_a_box_on_each_line_and_its_indices_count_the_tags()
    {
        var text = new TextBlock
        {
            Text = "00 <color=blue>11 22</color> 33",
            Align = ETextAlign.Right,
            VerticalAlign = EVerticalAlign.Top,
        };
        Place(text, 100, 200);

        // The opening tag takes indices 3 to 14, so 15 is the first "1" and the five characters
        // are "11 22". They fall on two lines, which gives two boxes.
        var boxes = text.GetBoxes(15, 5);
        Assert.Equal(2, boxes.Count);
        // The object is 200 high around its centre, so the top is at 100; the boxes then touch
        // without a gap.
        Assert.Equal(100, boxes[0].YMax, 0.01);
        Assert.Equal(boxes[0].YMin, boxes[1].YMax, 0.01);
        // An index beyond the end counts as the end, which right alignment puts at the right edge,
        // 100 / 2 = 50.
        Assert.Equal(50, text.GetCaretBox(99).X, 0.01);
        // One pixel inside a box's lower left corner lies its first character: 15 for "11", 18 for
        // "22".
        Assert.Equal([15, 18], boxes.Select(box => text.GetIndexAt(box.Min + Vector2.One)));
    }

    [Fact]
    public void Padded_lines_of_equal_length_end_in_one_column()
    {
        // Both lines have 18 characters, so their ends meet only if this font gives each character
        // the same width, spaces included.
        var text = Place(new TextBlock { Text = "Mill Wheel     50%\nslag           <1%", Font = EFont.Columns }, 900, 200);

        var lines = text.GetBoxes(0, 99);
        Assert.Equal(lines[0].XMax, lines[1].XMax, 0.01);
    }

    [Fact]
    public void The_layout_follows_a_change_of_text()
    {
        var row = Place(new RowLayout(), 500, 50);
        // The text starts with no size at all; the row gives it its width during the step, which
        // is why each change is followed by one.
        var text = Place(new TextBlock { Text = "111" }, 0, 0, under: row);
        m_rig.Step();
        var width = text.Transform.Width;

        text.Text = "2,080";
        m_rig.Step();
        Assert.True(text.Transform.Width > width);
        Assert.False(text.IsOverflowing);
    }
}

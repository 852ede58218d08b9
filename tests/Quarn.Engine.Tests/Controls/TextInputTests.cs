/*
 * Checks a text field from the outside, by the keys, clicks and pastes that the rig sends to it.
 * The constructor puts one field into a form and clicks its hint, so each test begins with that
 * field being edited. What was typed is read from the field, what is seen from the rig's texts and
 * the View block, and m_ended gathers the text at each end of editing.
 */
using Quarn.Engine.Controls;
using Quarn.Engine.Input;
using Quarn.Engine.Text;

namespace Quarn.Engine.Tests.Controls;

public sealed class TextInputTests : IDisposable
{
    private readonly EngineRig m_rig = new();
    private readonly SceneObject m_form = Node.Group().Object;
    private readonly List<string> m_ended = [];
    private readonly TextInput m_field;

    public TextInputTests()
    {
        // The outer group joins the scene before the field is added and clicked, since a click
        // needs something in the scene to hit.
        Node.Group(new Node(m_form)).Object.AddToScene();
        m_field = AddField(0);
        m_field.EditEnded += m_ended.Add;
        m_rig.Click("Your name");
    }

    /// <summary>
    /// The last text block below the field, whose caret boxes the tests ask for. It has to remain
    /// the one that shows the typed text, not the hint.
    /// </summary>
    private TextBlock View => m_field.Owner.GetAllInChildren<TextBlock>().Last();

    public void Dispose() => m_rig.Dispose();

    /// <param name="keys">Pressed at the end of the text before "*" is typed; + holds Shift and ^ Control.</param>
    [Theory]
    [InlineData("one two", "Left Left Backspace Delete", "one *o")]
    [InlineData("one two", "^Backspace", "one *")]
    [InlineData("one two", "Home Backspace ^Right", "one* two")]
    [InlineData("one two", "+^Left Left", "one *two")]
    [InlineData("one two", "+^Left ^X Home ^V End Delete", "twoone *")]
    [InlineData("one two", "^A", "*")]
    [InlineData("a😀e\u0301", "Backspace Left", "a*😀")]
    [InlineData("11\n222", "Left Left Up", "1*1\n222")]
    [InlineData("11\n222", "^Home End Return", "11\n*\n222")]
    [InlineData("11\n222", "Return Up", "11\n*222\n")]
    public void Keys_move_select_and_erase(string typed, string keys, string result)
    {
        // Set before typing, so that the line breaks in the text are kept.
        m_field.IsMultiLine = typed.Contains('\n');
        m_rig.Type(typed);
        foreach (var key in keys.Split(' '))
        {
            // A key may carry both marks. In "+^Left ^X Home ^V End Delete" the last word is
            // selected, cut and pasted in front, and Delete at the end does nothing: "twoone *".
            var modifiers = (key.Contains('+') ? EKeyModifiers.Shift : 0) | (key.Contains('^') ? EKeyModifiers.Control : 0);
            m_rig.PressKey(Enum.Parse<EKey>(key.TrimStart('+', '^')), modifiers);
        }
        // The star marks where the caret ended up, and replaces whatever is still selected.
        m_rig.Type("*");

        Assert.Equal(result, m_field.Text);
    }

    [Fact]
    public void A_paste_is_flattened_cut_at_the_limit_and_shown_literally_in_place_of_the_hint()
    {
        (m_field.CharacterLimit, App.Clipboard) = (7, "<b>a\r\nb\0😀");
        m_rig.PressKey(EKey.V, EKeyModifiers.Control);

        // The line break becomes one space and the null character goes, which makes 6. The emoji
        // takes two UTF-16 units and would make 8, so it is left out whole and not split.
        Assert.Equal(["<b>a b"], m_rig.Texts);
        m_field.Text = null;
        // The emptied block of the typed text is still on show and is left out here.
        Assert.Equal(["Your name"], m_rig.Texts.Where(text => text != ""));
    }

    [Fact]
    public void The_pointer_places_the_caret_and_selects_a_word()
    {
        m_rig.Type("one two");
        // Keeps the next click apart from the one in the constructor, so that it only places the
        // caret: position 5 lies between "t" and "w".
        m_rig.Run(1);
        var inSecondWord = View.Transform.WorldPosition.AsVector2() + View.GetCaretBox(5).Center;
        m_rig.ClickAt(inSecondWord);
        m_rig.Type("*");
        Assert.Equal("one t*wo", m_field.Text);

        // Again at the same place, with no wait this time, so it selects the word. Typing then
        // replaces all of "t*wo".
        m_rig.ClickAt(inSecondWord);
        m_rig.Type("2");
        Assert.Equal("one 2", m_field.Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_caret_stays_in_view_and_the_start_comes_back_when_editing_ends(bool multiLine)
    {
        m_field.IsMultiLine = multiLine;
        m_rig.Type(string.Concat(Enumerable.Repeat("rivet ", 20)));

        // Twenty times six characters put the caret at 120, far beyond a field 300 wide.
        Assert.True(m_field.Transform.WorldRect.Contains(View.Transform.WorldPosition.AsVector2() + View.GetCaretBox(120).Center));
        m_rig.PressBack();
        Assert.Equal(Vector2.Zero, View.Transform.AnchoredPosition);
    }

    [Fact]
    public void Editing_ends_once_at_return_at_tab_and_at_a_press_elsewhere_and_a_disabled_field_refuses_it()
    {
        // Its own ends of editing are not gathered, as only the first field is subscribed to
        // m_ended.
        var second = AddField(-200);
        m_rig.Type("a");
        m_rig.PressKey(EKey.Return);
        m_rig.Fill(m_field, "b");
        m_rig.PressKey(EKey.Tab);
        Assert.True(second.IsFocused);
        m_rig.Fill(m_field, "c");
        // The fields reach 50 up and down from 0 and -200, so this point hits neither. The next
        // click is on the middle of the first one, by then disabled.
        m_rig.ClickAt(new(0, 300));
        m_field.Interactable = false;
        m_rig.ClickAt(default);

        Assert.Equal(["a", "b", "c"], m_ended);
        Assert.False(m_rig.Runtime.Input.WantsText);
    }

    private TextInput AddField(float y)
    {
        var field = TextInput.Build(new TextBlock(), new TextBlock { Text = "Your name" }, padding: 8).Component;
        (field.Transform.Size, field.Transform.AnchoredPosition) = (new(300, 100), new(0, y));
        field.Owner.SetParent(m_form);
        return field;
    }
}

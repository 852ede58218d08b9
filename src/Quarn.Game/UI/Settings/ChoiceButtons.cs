using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.UI.Settings;

/// <summary>A row of buttons, each for a number, of which the chosen one stands out.</summary>
internal sealed class ChoiceButtons(Action<int> onClicked)
{
    private const float c_frame = 6;

    private static readonly ButtonStyle s_notChosen = ButtonStyle.Secondary with { Ground = QuarnColorPalettes.Background1 };

    private readonly Dictionary<int, QuarnButton> m_buttons = [];

    /// <summary>
    /// The button's ground shows only as a frame, and its label stands on a plate of the second button's colour, so that it
    /// reads alike on the ground of the chosen button and on the others'.
    /// </summary>
    public Node<QuarnButton> Button(int value, string text)
    {
        var button = new QuarnButton();
        var label = Ui.Text(QuarnFontPalettes.MediumButton, Tone.Text, text).Centered().Set(each => each.DisableColorPalette());
        button.ButtonText = label.Component;
        var plate = Row(Space.None, label).Justified(EAlign.Center).Padded(Space.Small, Space.Tiny).Grow()
            .On(QuarnColorPalettes.Button2Enabled, QuarnImagePalettes.Button1);
        var face = Row(Space.None, plate).Padded(c_frame).MinHeight(Sizes.Button).Grow();
        m_buttons[value] = button;
        return Pressable(button, face, s_notChosen).OnClick(() => onClicked(value));
    }

    /// <summary>The chosen button's ground is the accent, the others' the page's.</summary>
    public void Mark(int chosen)
    {
        foreach (var (value, button) in m_buttons)
        {
            button.enabledImageColorPalette = value == chosen ? QuarnColorPalettes.Button1Enabled : QuarnColorPalettes.Background1;
            button.ApplyPalette();
        }
    }
}

namespace Quarn.Game.UI.Settings;

/// <summary>A row of buttons, each for a number, of which the chosen one stands out.</summary>
internal sealed class ChoiceButtons(Action<int> onClicked)
{
    private static readonly ButtonStyle s_notChosen = ButtonStyle.Secondary with { Ground = QuarnColorPalettes.Background1 };

    private readonly Dictionary<int, (QuarnButton Button, Action Clicked)> m_buttons = [];

    public Node<QuarnButton> Button(int value, string text)
    {
        var button = Ui.Button(text, s_notChosen).MinWidth(0).Padded(Space.Small, Space.Tiny).Grow();
        m_buttons[value] = (button.Component, () => onClicked(value));
        return button;
    }

    public void AddListeners()
    {
        foreach (var (button, clicked) in m_buttons.Values)
            button.Clicked += clicked;
    }

    /// <summary>From each button that is still there.</summary>
    public void RemoveListeners()
    {
        foreach (var (button, clicked) in m_buttons.Values)
        {
            if (button.IsAlive())
                button.Clicked -= clicked;
        }
    }

    /// <summary>The chosen button's ground is the accent, the others' the page's.</summary>
    public void Mark(int chosen)
    {
        foreach (var (value, (button, _)) in m_buttons)
        {
            button.enabledImageColorPalette = value == chosen ? QuarnColorPalettes.Button1Enabled : QuarnColorPalettes.Background1;
            button.ApplyPalette();
        }
    }
}

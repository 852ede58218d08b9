using static Quarn.Game.UI.Palette.QuarnPaletteDatabase.QuarnColorPalettes;

namespace Quarn.Game.UI.Look;

/// <summary>The colours of a kind of button, while it can be used and while it cannot.</summary>
public sealed record ButtonStyle(
    QuarnColorPalettes Ground, QuarnColorPalettes Ink, QuarnColorPalettes DisabledGround, QuarnColorPalettes DisabledInk)
{
    /// <summary>What the player most likely wants to press.</summary>
    public static ButtonStyle Primary { get; } = new(Button1Enabled, ButtonText1Enabled, Button1Disabled, ButtonText1Disabled);

    public static ButtonStyle Secondary { get; } = new(Button2Enabled, ButtonText2Enabled, Button2Disabled, ButtonText2Disabled);

    /// <summary>Collects something that is ready.</summary>
    public static ButtonStyle Good { get; } = Primary with { Ground = GoodButton };

    /// <summary>Destroys or gives up something.</summary>
    public static ButtonStyle Bad { get; } = Primary with { Ground = BadButton };

    /// <summary>A whole row or tile that is pressed.</summary>
    public static ButtonStyle Raised { get; } = Secondary with { Ground = Panel2, DisabledGround = Panel2 };

    /// <summary>Gives a button these colours, also after it has been built.</summary>
    public void ApplyTo(QuarnButton button)
    {
        (button.useImageColorPalette, button.enabledImageColorPalette, button.disabledImageColorPalette) =
            (true, Ground, DisabledGround);
        (button.useFontColorPalette, button.enabledTextColorPalette, button.disabledTextColorPalette) = (true, Ink, DisabledInk);
        button.HoverGraphic?.Color = Ink.ToColor().WithAlpha(Ui.HoverStrength);
        if (button.m_additionalImage is { } icon)
        {
            (icon.usePalette, icon.enabledColorPalette, icon.disabledColorPalette) = (true, Ink, DisabledInk);
            icon.ApplyPalette();
        }
        button.ApplyPalette();
        button.SetInteractable(button.Interactable);
    }
}

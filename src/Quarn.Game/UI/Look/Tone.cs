namespace Quarn.Game.UI.Look;

/// <summary>The palette entries that most layouts need, named for what they are used for.</summary>
public static class Tone
{
    public const QuarnColorPalettes Background = QuarnColorPalettes.Background1;

    /// <summary>The bars at the top and the bottom of the screen.</summary>
    public const QuarnColorPalettes Chrome = QuarnColorPalettes.Panel3;

    public const QuarnColorPalettes Card = QuarnColorPalettes.Panel1;
    public const QuarnColorPalettes Raised = QuarnColorPalettes.Panel2;

    /// <summary>What lies below a card's surface: the track of a bar, a chip, a text field.</summary>
    public const QuarnColorPalettes Well = QuarnColorPalettes.ProgressBarBack;

    public const QuarnColorPalettes Border = QuarnColorPalettes.DropdownBorder;
    public const QuarnColorPalettes Veil = QuarnColorPalettes.BackgroundOverlay;
    public const QuarnColorPalettes Text = QuarnColorPalettes.LabelTextMain;
    public const QuarnColorPalettes Quiet = QuarnColorPalettes.LabelTextSecondary;
    public const QuarnColorPalettes Accent = QuarnColorPalettes.Button1Enabled;

    /// <summary>Text on the accent, and on good and bad.</summary>
    public const QuarnColorPalettes OnAccent = QuarnColorPalettes.ButtonText1Enabled;

    public const QuarnColorPalettes Progress = QuarnColorPalettes.ProgressBarFill2;

    /// <summary>A bar that is not asking for attention.</summary>
    public const QuarnColorPalettes Slate = QuarnColorPalettes.UpgradableProgressing;

    public const QuarnColorPalettes Good = QuarnColorPalettes.GoodButton;
    public const QuarnColorPalettes Bad = QuarnColorPalettes.BadButton;

    extension(QuarnColorPalettes tone)
    {
        /// <summary>The entry's colour in the chosen scheme.</summary>
        public Color ToColor() => QuarnPaletteManager.GetColor(tone);

        /// <summary>The entry's colour as a colour tag takes it.</summary>
        public string ToHex() => ColorHelper.RGBToHex(tone.ToColor());
    }
}

/*
 * Colours a button's ground, label and extra icon by whether it can be used. ApplyPalette looks
 * the palette entries up: the ground's go into Colors, and the label's into two fields from which
 * SetButtonTextColor picks. SetInteractable then brings label and icon in line with the state. A
 * changed entry field shows nothing until ApplyPalette runs again.
 */
namespace Quarn.Game.UI.Widgets.Buttons;

/// <summary>The button of most screens, coloured from the palette according to whether it can be used.</summary>
public class QuarnButton : GDBaseButton
{
    private const float c_pressedShade = 0.75f;

    public bool useFontColorPalette;
    public bool useImageColorPalette;
    public QuarnColorPalettes disabledTextColorPalette = QuarnColorPalettes.ButtonText1Disabled;
    public QuarnColorPalettes enabledTextColorPalette = QuarnColorPalettes.ButtonText1Enabled;
    public QuarnColorPalettes disabledImageColorPalette = QuarnColorPalettes.Button1Disabled;
    public QuarnColorPalettes enabledImageColorPalette = QuarnColorPalettes.Button1Enabled;

    /// <summary>
    /// Both stay white unless ApplyPalette runs with useFontColorPalette on and a label present;
    /// until then the label is painted white in either state.
    /// </summary>
    private Color m_disabledTextColor = Color.White;
    private Color m_enabledTextColor = Color.White;

    /// <summary>Raised for every press, also while the button cannot be used.</summary>
    public event Action? onPointerDown;

    public event Action? onPointerUp;

    public QuarnText? m_buttonText;

    public QuarnButtonImage? m_additionalImage;

    public void ApplyPalette()
    {
        if (useFontColorPalette && m_buttonText is not null)
        {
            m_disabledTextColor = QuarnPaletteManager.GetColor(disabledTextColorPalette);
            m_enabledTextColor = QuarnPaletteManager.GetColor(enabledTextColorPalette);
            SetButtonTextColor();
        }

        if (useImageColorPalette)
        {
            var ground = QuarnPaletteManager.GetColor(enabledImageColorPalette);
            var disabled = QuarnPaletteManager.GetColor(disabledImageColorPalette);
            // Highlighted equals Normal, so highlighting does not change the tint. Pressed is
            // derived from the enabled colour, and has no palette entry of its own.
            Colors = Colors with
            {
                Normal = ground,
                Highlighted = ground,
                Pressed = ground.Shaded(c_pressedShade),
                Disabled = disabled,
            };
        }
    }

    /// <summary>Unlike <see cref="Selectable.Interactable"/>, this recolours the label and the icon too.</summary>
    public void SetInteractable(bool interactable)
    {
        // This has to come first, since SetButtonTextColor reads Interactable to choose the
        // colour.
        Interactable = interactable;
        SetButtonTextColor();
        m_additionalImage?.SetInteractable(interactable);
    }

    public void SetEnabledColorPalette(QuarnColorPalettes entry, bool applyPalette)
    {
        // With applyPalette false the new entry only waits, which lets a caller change several
        // entries and apply them once.
        enabledImageColorPalette = entry;
        if (applyPalette)
            ApplyPalette();
    }

    public void SetButtonTextColor() => m_buttonText?.Color = Interactable ? m_enabledTextColor : m_disabledTextColor;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        onPointerDown?.Invoke();
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        onPointerUp?.Invoke();
    }

    protected override void OnCreated()
    {
        // The base hooks ButtonClicked to the click here; without this call the button would be
        // silent.
        base.OnCreated();
        ApplyPalette();
        // Passing the current value back leaves the state alone, but paints the label and the icon
        // to match it.
        SetInteractable(Interactable);
    }
}

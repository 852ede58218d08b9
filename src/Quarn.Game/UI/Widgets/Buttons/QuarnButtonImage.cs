/*
 * Keeps one colour for each state of an icon, and paints the icon when SetInteractable is called,
 * as QuarnButton does for its m_additionalImage. ApplyPalette only refreshes the two colours, so
 * the icon itself changes at the next SetInteractable.
 */
namespace Quarn.Game.UI.Widgets.Buttons;

/// <summary>An icon on a button, whose colour follows whether the button can be used.</summary>
public sealed class QuarnButtonImage(Image image) : Component
{
    public Image m_image = image;
    public bool usePalette;
    public QuarnColorPalettes disabledColorPalette = QuarnColorPalettes.Button1Disabled;
    public QuarnColorPalettes enabledColorPalette = QuarnColorPalettes.Button1Enabled;

    /// <summary>
    /// With usePalette off both stay white, and the icon looks the same in either state.
    /// </summary>
    private Color m_disabledTextColor = Color.White;
    private Color m_enabledTextColor = Color.White;

    public void ApplyPalette()
    {
        if (!usePalette)
            return;

        m_disabledTextColor = QuarnPaletteManager.GetColor(disabledColorPalette);
        m_enabledTextColor = QuarnPaletteManager.GetColor(enabledColorPalette);
    }

    public void SetInteractable(bool interactable) => m_image.Color = interactable ? m_enabledTextColor : m_disabledTextColor;

    protected override void OnCreated() => ApplyPalette();
}

/*
 * Paints the layers of a button from one palette entry. SetState and SetBackgroundColor choose the
 * entry, and ShowState picks a shade for the selection state; both paths end in
 * SetBackgroundColorState, which does the painting. Layers left null are skipped, so a layout may
 * have only some of them.
 */
using Quarn.Game.UI.Widgets.Meshes;

namespace Quarn.Game.UI.Widgets.Buttons;

/// <summary>A button of several layers, which wears a set of six colours and darkens them while pressed or disabled.</summary>
public class GDButton : GDBaseButton
{
    private const int c_layerCount = 6;

    public GradientImage? m_gradient;
    public Image? m_background;
    public Image? m_tab;
    public Image? m_highlight;
    public Image? m_lowlight;
    public Shadow? m_shadow;
    public QuarnText? m_text;
    public Image? m_icon;

    public GDColorPallettes oldBackgroundColor;
    public GDColorPallettes backgroundColor;

    /// <summary>That of the selection state shown.</summary>
    public float colorMulti;

    public virtual void SetState(bool active, GDColorPallettes entry)
    {
        Interactable = active;
        SetBackgroundColor(entry);
    }

    public void SetBackgroundColor(GDColorPallettes entry)
    {
        // Setting the same entry again repaints nothing, so the shade that is on the layers stays.
        if (entry == oldBackgroundColor)
            return;

        oldBackgroundColor = backgroundColor = entry;
        SetBackgroundColorState(1);
    }

    public void SetBackgroundColorState(float multiplier)
    {
        // Without an entry, or with one of fewer than six colours, every layer keeps what it has.
        // The position in the list decides which layer a colour goes to.
        if (backgroundColor == GDColorPallettes.Null
            || GDColorPalletteManager.GetPalletteByName(backgroundColor) is not { Count: >= c_layerCount } colors)
            return;

        // Shading starts from the palette's own colours each time, so shades do not add up: going
        // from pressed to disabled gives 0.7, not 0.8 times 0.7.
        colors = colors.ConvertAll(color => color.Shaded(multiplier));
        m_background?.Color = colors[0];
        m_tab?.Color = colors[1];
        m_highlight?.Color = colors[2];
        m_lowlight?.Color = colors[3];
        FadeUpwardFrom(colors[4]);
        m_shadow?.EffectColor = colors[5];
    }

    public void SetIcon(string resourcePath) => m_icon?.Sprite = Sprite.Load(resourcePath);

    public void SetText(string text, bool localized) => m_text?.SetText(text, localized);

    protected override void ShowState(ESelectionState state, bool instant)
    {
        colorMulti = state switch
        {
            ESelectionState.Pressed => 0.8f,
            ESelectionState.Disabled => 0.7f,
            _ => 1,
        };
        SetBackgroundColorState(colorMulti);
    }

    protected override void ClearState()
    {
        SetBackgroundColorState(1);
        base.ClearState();
    }

    private void FadeUpwardFrom(Color color)
    {
        if (m_gradient is null)
            return;

        // The top corners keep the same colour at alpha 0, so only the opacity changes on the way
        // up.
        m_gradient.BottomLeft = m_gradient.BottomRight = color;
        m_gradient.TopLeft = m_gradient.TopRight = color.WithAlpha(0);
        m_gradient.UpdateGradient();
    }
}

/*
 * Builds the two looks of a tab button: a line of text for a sub tab, and an icon with a caption
 * for a main tab. Both pass through Toggling, which wires the toggle to OnPressed, and the out
 * arguments fill the fields that the button's other methods rely on. No page or controller is set
 * here, so Connect has to follow before a press can be handled.
 */
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.UI.Shell.Tabs;

public sealed partial class TabButton
{
    private const float c_mainIconSize = 64;
    private const float c_markHeight = 6;
    private const float c_glowStrength = 0.2f;
    private const float c_mainLabelScale = 0.95f;

    public static readonly Template<TabButton> SubTabTemplate = new(view =>
        Toggling(view, Tone.Text, QuarnImagePalettes.Button1,
            highlight: Panel(QuarnColorPalettes.Button2Enabled, QuarnImagePalettes.Button1),
            face: Row(Space.None, Label(tone: Tone.Quiet).Centered().Into(out view.m_text), Dots(view, -Space.Tiny, -Space.Tiny))
                .Justified(EAlign.Center).Padded(Space.Small, 0)));

    public static Template<TabButton> MainTemplate(MainTab tab) => new(view =>
    {
        // Holds until ApplyRecord puts the record's name in its place.
        view.m_readableName = tab.Name;
        var icon = Icon(tab.Icon, size: c_mainIconSize).Into(out view.m_image).Containing(Dots(view, Sizes.Dot, Space.Tiny / 2));
        var label = Caption(tab.Name).Scaled(c_mainLabelScale).Centered().Into(out view.m_text);
        var face = Column(Space.Tiny / 2, icon.Placed(EAlign.Center), label).Justified(EAlign.Center).Padded(Space.Tiny / 2, 0);
        return Toggling(view, Tone.Accent, QuarnImagePalettes.Background1, LitFromAbove(), face).Named(tab.UnlockType.ToString());
    });

    private static Node Toggling(TabButton view, QuarnColorPalettes chosenTone, QuarnImagePalettes shape, Node highlight, Node face)
    {
        view.m_chosenTone = chosenTone;
        var toggle = face.Hittable().IntoObject(out view.m_face).With(new Toggle()).Hovering(shape).Into(out view.m_toggle);
        view.m_toggle.TargetGraphic = view.m_text;
        view.m_toggle.ValueChanged += view.OnPressed;
        // The highlight is a sibling of the face and not its child, so ShowChosen and ShowLocked
        // can switch the two independently.
        return Overlay(highlight.Filling().Inactive().IntoObject(out view.m_highlight), toggle).Grow();
    }

    /// <summary>
    /// Both dots share one spot at the top right corner and start hidden.
    /// </summary>
    private static Node Dots(TabButton view, float right, float up) =>
        Overlay(
                Dot(QuarnColorPalettes.NotificationIcon2).Named("GreenDot").Inactive().IntoObject(out view.m_greenDotNotification),
                Dot().Inactive().IntoObject(out view.m_redDotNotification))
            .Sized(Sizes.Dot).Pinned(Corner.TopRight, right, up);

    /// <summary>
    /// A strip 6 high in the accent colour, then a gradient of the same colour between alpha 0.2
    /// and 0 that takes the remaining height.
    /// </summary>
    private static Node LitFromAbove()
    {
        var accent = Tone.Accent.ToColor();
        var glow = new Image { Sprite = Sprite.VerticalGradient(accent.WithAlpha(c_glowStrength), accent.WithAlpha(0)) };
        return Column(Space.None, Panel(Tone.Accent).Height(c_markHeight), Node.Of(glow).Grow());
    }
}

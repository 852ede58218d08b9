/*
 * Builds the dial from two full background tracks, four rings that start empty, and the rune. The
 * rings' ranges join end to end: at 100 per second the first two are past their maximum, and the
 * third, from 60 to 2,000, is the one in progress.
 */
using static Quarn.Game.Production.Screens.Machine.MachineArt;
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Production.Screens.Machine.Dial;

public sealed partial class PowerRadial
{
    /// <summary>
    /// The order matters: Ring adds to m_radialAnimations as it is called, and UpdateRadials keeps
    /// the scale of the last ring that reports true, so the rings go from the lowest range to the
    /// highest.
    /// </summary>
    public static readonly Template<PowerRadial> Template = new(view => Node.Group(
        Track(Diameter, 14),
        Track(Diameter - 76, 6),
        view.Ring(Diameter, 14, Tone.Accent, perSecond: (0, 3), scale: 1.015f),
        view.Ring(Diameter - 76, 6, Tone.Progress, perSecond: (3, 60), scale: 1.025f),
        view.Ring(Diameter - 104, 4, Tone.Good, perSecond: (60, 2_000), scale: 1.035f),
        view.Ring(Diameter - 126, 3, Tone.Text, perSecond: (2_000, 100_000), scale: FullestSwell),
        PowerRune.Template).Filling().IntoTransform(out view.m_runeAnimationParent));

    private static Node Track(float diameter, float thickness) =>
        Centred(Arc(Tone.Border, thickness, share: 1), diameter);

    private Node Ring(float diameter, float thickness, QuarnColorPalettes tone, (float Min, float Max) perSecond, float scale)
    {
        var arc = Arc(tone, thickness, share: 0);
        var ring = new PowerRadialAnimation(arc.Component)
        {
            m_visibleThresholdPowerPerSecond = perSecond.Min,
            m_minPowerPerSecond = perSecond.Min,
            m_maxPowerPerSecond = perSecond.Max,
            scaleWhenVisible = scale,
        };
        m_radialAnimations.Add(ring);
        return Centred(arc.Also(ring), diameter);
    }
}

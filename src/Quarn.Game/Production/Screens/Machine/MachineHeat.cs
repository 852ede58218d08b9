/*
 * Builds the button's glow, sparks and ripple around the given face and particles, and sets them
 * anew at each call to Show. Layout fills the view fields through its out arguments, so Show
 * relies on it having run. Grip, breath and ripple age carry over from one call to the next, and
 * the frame time moves them on. The halo and ripple lie outside the core, so the press scales the
 * face, particles and orb but not them.
 */
using Quarn.Game.Production.Screens.Machine.Orbits;
using static Quarn.Game.Production.Screens.Machine.MachineArt;
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Production.Screens.Machine;

/// <summary>
/// How the machine answers the hand: it gives under a press, draws sparks in while held, and glows with the power level.
/// </summary>
public sealed class MachineHeat : Component
{
    private const float c_pressedScale = 0.95f;
    private const float c_rippleSeconds = 0.9f;
    private const float c_breathSeconds = 2.6f;

    private Image m_halo = null!;
    private Image m_ripple = null!;
    private ParticleEmitter m_intake = null!;
    private ParticleEmitter m_embers = null!;
    private Transform m_core = null!;
    private Transform m_spark = null!;
    private PowerOrb m_orb = null!;
    private float m_grip;
    /// <summary>
    /// From 0 to 1 over one ripple. Starting at 1 means none is running, so the first held frame
    /// begins one.
    /// </summary>
    private float m_rippleAge = 1;
    private float m_breath;

    /// <param name="level">The power level, from 0 to 1.</param>
    public void Show(bool isHeld, float level)
    {
        var seconds = Clock.DeltaTime;
        // A press grips at once, while a release eases off at 5 a second, about a fifth of a
        // second in all.
        m_grip = isHeld ? 1 : Blend.Towards(m_grip, 0, seconds * 5);
        // A phase from 0 to 1. One breath lasts 2.6 seconds at level 0 and about 0.87 at level 1,
        // where the phase moves three times as fast.
        m_breath = (m_breath + seconds * (1 + 2 * level) / c_breathSeconds) % 1;
        var breath = float.SinPi(2 * m_breath);

        // A held button shrinks to 0.95 at level 0 but swells to 1.04 at level 1; the two balance
        // out near level 0.56.
        m_core.LocalScale = new(float.Lerp(1, float.Lerp(c_pressedScale, 1.04f, level), m_grip));
        m_halo.Color = m_halo.Color.WithAlpha(0.1f + 0.03f * breath + 0.08f * level + 0.1f * m_grip);
        m_intake.EmissionRate = isHeld ? 25 + 35 * level : 0;
        m_embers.EmissionRate = 3 + 37 * level;

        m_spark.Owner.SetActive(!m_orb.HasCube);
        m_spark.LocalScale = new(1 + 0.035f * breath + 0.2f * level);
        UpdateRipple(isHeld, seconds);
    }

    /// <summary>Puts the heat's own art around what lies on the button's face and the orb.</summary>
    internal static Node<MachineHeat> Layout(Node face, Node particles)
    {
        var view = new MachineHeat();
        // The negative speed draws the sparks inwards. At most they cover 520 * 0.5 = 260, less
        // than the smallest start radius of 270, so they die before the centre.
        var intake = new ParticleEmitter
        {
            Lifetime = (0.35f, 0.5f),
            StartRadius = (270, 320),
            Speed = (-520, -400),
            StartSize = (2, 4),
            StreakSeconds = 0.07f,
        };
        var embers = new ParticleEmitter
        {
            Lifetime = (1.4f, 2.4f),
            StartRadius = (90, 170),
            Speed = (20, 65),
            StartSize = (3, 9),
            OrbitalSpeed = 0.35f,
        };
        var spark = Centred(Node.Group(Glow(Tone.Accent, 0.45f).Filling(-90), Icon("LightningBolt", Tone.Accent).Filling()), 210);

        return Node.Of(
            view,
            Centred(Glow(Tone.Accent, 0), 1.3f * Diameter).Into(out view.m_halo),
            Centred(Node.Of(new Image { Sprite = Sprite.Ring(4), Color = Color.Clear }), Diameter).Into(out view.m_ripple),
            Node.Group(
                face,
                particles,
                Particles(embers).Into(out view.m_embers),
                Particles(intake).Into(out view.m_intake),
                spark.IntoTransform(out view.m_spark),
                PowerOrb.Template.Into(out view.m_orb)).Filling().IntoTransform(out view.m_core)).Filling();
    }

    private void UpdateRipple(bool isHeld, float seconds)
    {
        // While the button is held, a finished ripple starts over; after a release the running one
        // plays out and stays at 1.
        m_rippleAge = isHeld && m_rippleAge >= 1 ? 0 : Math.Min(1, m_rippleAge + seconds / c_rippleSeconds);
        var left = 1 - m_rippleAge;
        // Grows from 1.02 to 1.22, quickly at first: halfway through its time it is already at
        // 1.17.
        m_ripple.Transform.LocalScale = new(1.22f - 0.2f * left * left);
        m_ripple.Color = m_halo.Color.WithAlpha(0.55f * left);
    }
}

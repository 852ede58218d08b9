/*
 * Builds the power view from two layers and fills the fields that its other methods drive. The
 * first holds the steady particles under an orthographic camera, whose size the view changes to
 * zoom; the second holds the bonus effects, which lie outside that camera and so keep their size.
 * Emission set here for the lines, core and balls is replaced on each update, while the glow keeps
 * its rate of 1.
 */
using Quarn.Engine.Animation;
using static Quarn.Game.Production.Screens.Machine.MachineArt;
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Production.Screens.Machine;

public sealed partial class PowerView
{
    /// <summary>
    /// The camera starts at the size held by the view's field, which is the first step of the zoom
    /// table. A smaller size brings particles closer: a ball 0.07 wide spans under 1% of the dial's
    /// radius at size 8, and 3.5% at size 2.
    /// </summary>
    public static readonly Template<PowerView> Template = new(view => Node.Group(Zoomed(view), Effects(view)).Filling());

    // Lengths here are in the camera's units: the dial's radius is 8 of them at first, and 2 at the closest.
    private static Node Zoomed(PowerView view) =>
        Node.Of(
            new OrthographicView(Diameter) { Size = view.m_cameraZoomSize },
            Particles(new()
            {
                Sprite = Sprite.Glow,
                EmissionRate = 1,
                Lifetime = (2, 3),
                StartRadius = (0, 0.3f),
                StartSize = (2.6f, 3.6f),
            }).Into(out view.m_powerParticleSystemGlow),
            Particles(new()
            {
                Lifetime = (4, 5),
                StartRadius = (1.1f, 1.7f),
                StartSize = (0.012f, 0.024f),
                OrbitalSpeed = -1.6f,
                StreakSeconds = 0.14f,
            }).Into(out view.m_powerParticleSystemLines),
            Particles(new()
            {
                Sprite = Sprite.Glow,
                Lifetime = (4, 5),
                StartRadius = (0.9f, 1.5f),
                Speed = (0.08f, 0.2f),
                StartSize = (0.15f, 0.25f),
            }).Into(out view.m_powerParticleSystemCore),
            Particles(new()
            {
                Lifetime = (1.6f, 2.6f),
                StartRadius = (0.7f, 1.5f),
                Speed = (0.1f, 0.35f),
                StartSize = (0.03f, 0.07f),
                OrbitalSpeed = -0.6f,
            }).Into(out view.m_powerParticleSystemBalls))
        .Into(out view.m_particleSystemCamera).Pinned(Corner.Middle);

    /// <summary>
    /// The glow and the ring are laid out at their final size divided by their full scale, so the
    /// animations end at the intended size: the glow at the dial's diameter, the ring at one and a
    /// half times that. Change a scale constant and the size follows. The three bursts don't play
    /// when enabled but wait for Play, while the sparkles run on and are controlled by their
    /// emission rate.
    /// </summary>
    private static Node Effects(PowerView view) => Node.Group(
        Centred(Glow(Tone.Accent, 0.5f), Diameter / c_fullGlowScale, scale: c_leastGlowScale).Into(out view.m_powerBonusGlow),
        Centred(Node.Of(new Image { Sprite = Sprite.Ring(1) }), 1.5f * Diameter / c_fullShockWaveScale, scale: 0)
            .Into(out view.m_powerBonusShockWave),
        Particles(new()
        {
            Sprite = Sprite.Icon("StarFourPoints"),
            Lifetime = (0.4f, 0.9f),
            StartRadius = (110, 290),
            StartSize = (10, 22),
        }).Into(out view.m_powerBonusSparkles),
        Particles(new()
        {
            Sprite = Sprite.Icon("StarFourPoints"),
            Burst = 1,
            PlaysWhenEnabled = false,
            Lifetime = (0.8f, 0.8f),
            StartSize = (560, 560),
            SizeOverLife = new Curve((0, 0), (0.6f, 1), (1, 0)),
        }).Into(out view.m_powerBonusStar),
        Particles(new()
        {
            Burst = 36,
            PlaysWhenEnabled = false,
            Lifetime = (0.3f, 0.5f),
            StartRadius = (80, 140),
            Speed = (700, 1100),
            StartSize = (3, 6),
            StreakSeconds = 0.08f,
        }).Into(out view.m_powerBonusSpeedParticle),
        Particles(new()
        {
            Sprite = Sprite.Icon("StarFourPoints"),
            Burst = 40,
            PlaysWhenEnabled = false,
            Lifetime = (0.8f, 1.5f),
            StartRadius = (60, 140),
            Speed = (100, 300),
            StartSize = (14, 32),
        }).Into(out view.m_powerBonusSparkles2)).Filling();
}

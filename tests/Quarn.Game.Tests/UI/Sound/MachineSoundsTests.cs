using Quarn.Engine.Audio;
using Quarn.Game.UI.Sound;
using static Quarn.Game.UI.Sound.GDSoundEvents.EventKey;

namespace Quarn.Game.Tests.UI.Sound;

public sealed class MachineSoundsTests : IDisposable
{
    private const double c_tolerance = 0.002;

    private readonly GameRig m_rig = new TestContent().Start();
    private readonly Machine m_machine = new();
    private readonly MachineSounds m_sounds;
    private readonly AudioSource m_hum;
    private readonly AudioSource m_whine;

    public MachineSoundsTests()
    {
        m_sounds = new MachineSounds(m_machine);
        (m_hum, m_whine) = (m_rig.Audio.Voices[^2].Source, m_rig.Audio.Voices[^1].Source);
    }

    public void Dispose() => m_rig.Dispose();

    [Fact]
    public void The_hum_follows_the_rate_and_what_is_on_screen()
    {
        (Action Change, double Volume, double Pitch)[] steps =
        [
            (() => m_machine.SliderRate = 0.375f, 0.015, 1.025),
            (() => m_machine.IsPowerPageShown = false, 0.01, 1.025),
            (() => m_machine.CyclesPerSecond = 0, 0, 1.1),
            (() => (m_machine.CyclesPerSecond, m_machine.IsMainViewShown) = (1, false), 0, 1.025),
        ];
        foreach (var (change, volume, pitch) in steps)
        {
            change();
            Run(0.1);
            Assert.Equal(volume, m_hum.Volume, c_tolerance);
            Assert.Equal(pitch, m_hum.Pitch, c_tolerance);
        }
    }

    [Fact]
    public void The_whine_rises_while_held_tires_after_three_seconds_and_ends_with_its_owner()
    {
        (m_machine.SliderRate, m_machine.IsButtonHeld) = (0.375f, true);
        foreach (var (seconds, volume) in new[] { (0.1, 0.06), (2.8, 0.18), (1.1, 0.09) })
        {
            Run(seconds);
            Assert.Equal(volume, m_whine.Volume, c_tolerance);
        }
        Assert.Equal(1, m_whine.Pitch);

        m_machine.IsButtonHeld = false;
        Run(0.6);
        Assert.Equal((0, 0.5f), (m_whine.Volume, m_whine.Pitch));

        m_sounds.Dispose();
        m_rig.Run(1.1);
        Assert.True(m_whine.IsDestroyed);
    }

    [Fact]
    public void Running_down_is_heard_only_after_the_machine_really_ran()
    {
        foreach (var rate in new[] { 0.5f, 0, 0.1f, 0 })
        {
            m_machine.SliderRate = rate;
            Run(0.1);
        }

        Assert.Single(m_rig.Audio.Played, nameof(PowerDepleted));
    }

    private void Run(double seconds)
    {
        for (var frame = 0; frame < Math.Round(seconds / EngineRig.FrameSeconds); frame++)
        {
            m_rig.Step();
            m_sounds.Update();
        }
    }

    private sealed class Machine : MachineSounds.IMachine
    {
        public double CyclesPerSecond { get; set; } = 2;

        public float SliderRate { get; set; }

        public bool IsMainViewShown { get; set; } = true;

        public bool IsPowerPageShown { get; set; } = true;

        public bool IsButtonHeld { get; set; }
    }
}

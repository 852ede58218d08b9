/*
 * Follows the machine's hum and whine while the rig holds, taps or releases the power button,
 * changes pages or enters a zone. Expected hum values are worked out from Rate at the moment of
 * the check, so they hold for whatever rate the press reached. Each test runs a frame before it
 * looks up a source by its event key's name.
 */
using Quarn.Engine.Audio;
using Quarn.Game.Combat.Screens.Run;
using Quarn.Game.Production.Screens.Machine;
using Quarn.Game.UI.Shell;
using static Quarn.Game.UI.Sound.GDSoundEvents.EventKey;

namespace Quarn.Game.Tests.UI.Sound;

/// <summary>The main scene's machine sounds, heard through its power page and a held power button.</summary>
public sealed class MachineSoundsTests : IDisposable
{
    private const double c_tolerance = 0.002;

    private readonly GameRig m_rig =
        new TestContent().Monster("dummy", 1000).Zone("cave", ["dummy_fight"])
        .Edit<RDPower>("power", power => power.powerGrowthTimeInSeconds = 10).Start();

    public void Dispose() => m_rig.Dispose();

    private AudioSource Hum => Sound(nameof(PowerSustained));

    private AudioSource Whine => Sound(nameof(HoldPowerButton));

    /// <summary>
    /// Scales the slider so that 0.75 counts as 1; a slider at 0.375 gives 0.5.
    /// </summary>
    private float Rate => (float)m_rig.Game.powerController.PowerSliderRate / 0.75f;

    [Fact]
    public void The_hum_follows_the_rate_and_what_is_on_screen()
    {
        m_rig.Step();
        Assert.Equal((0, 1.1f), (Hum.Volume, Hum.Pitch));

        m_rig.Hold(nameof(PowerButton), 1);
        AssertHum(fullVolume: 0.03);
        m_rig.Click("TabSettings");
        m_rig.Step();
        // Away from the power page the same rate is heard at two thirds of the volume.
        AssertHum(fullVolume: 0.02);

        var scene = m_rig.FindAll<ConstructionViewController>().Single();
        Assert.True(m_rig.Game.zoneController.PayForZoneAndInitState("cave").success);
        scene.GoToAction();
        m_rig.Step();
        // Makes sure the silence below comes from being in the zone and not from an empty machine;
        // the pitch still follows the rate.
        Assert.True(Rate > 0);
        Assert.Equal(0, Hum.Volume);
        Assert.Equal(1.1 - Rate * 0.15, Hum.Pitch, c_tolerance);
    }

    // The machine is slow to fill, so that the whine is not yet softened by the rate.
    [Fact]
    public void The_whine_rises_while_held_tires_after_three_seconds_and_ends_with_the_scene()
    {
        m_rig.Step();
        // The press takes a frame of its own.
        m_rig.Press(nameof(PowerButton));
        // The times add up to 0.1, 2.9 and 4 seconds: two checks on the way up and one after the
        // whine has tired to half.
        foreach (var (seconds, volume) in new[] { (0.1, 0.07), (2.8, 0.18), (1.1, 0.09) })
        {
            m_rig.Run(seconds);
            Assert.Equal(volume, Whine.Volume, c_tolerance);
        }
        Assert.Equal(1, Whine.Pitch);

        m_rig.Release();
        m_rig.Run(0.6);
        Assert.Equal((0, 0.5f), (Whine.Volume, Whine.Pitch));

        // Kept now, because the last check is about this very source after its scene is gone.
        var whine = Whine;
        m_rig.FindAll<ConstructionViewController>().Single().Owner.Destroy();
        m_rig.Run(1.1);
        Assert.True(whine.IsDestroyed);
    }

    // A tap lifts the rate to less than half of what counts as running.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 1)]
    public void Running_down_is_heard_only_after_the_machine_really_ran(double heldSeconds, int sighs)
    {
        m_rig.Step();
        if (heldSeconds == 0)
            m_rig.ClickForAFrame(nameof(PowerButton));
        else
            m_rig.Hold(nameof(PowerButton), heldSeconds);
        // Even the tap must lift the rate, or its missing sigh would prove nothing.
        Assert.True(Rate > 0);

        m_rig.Run(30);
        Assert.Equal(0, Rate);
        Assert.Equal(0, Rate);
        Assert.Equal(sighs, m_rig.Audio.Played.Count(name => name == nameof(PowerDepleted)));
    }

    private void AssertHum(double fullVolume)
    {
        // Hum volumes stay around 0.03 or less, so they need a tolerance ten times finer than the
        // pitch.
        Assert.Equal(Rate * fullVolume, Hum.Volume, c_tolerance / 10);
        Assert.Equal(1.1 - Rate * 0.15, Hum.Pitch, c_tolerance);
    }

    /// <summary>
    /// Takes the newest voice of that name, as earlier ones may still be listed.
    /// </summary>
    private AudioSource Sound(string name) => m_rig.Audio.Voices.Last(voice => voice.Source.Owner.Name == name).Source;
}

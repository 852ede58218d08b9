/*
 * Checks what changes over time or by steps: gradients, particles, animation graphs and repeated
 * turns. The particle and animation tests place a component in the rig's scene and run simulated
 * seconds, while the other two only calculate.
 */
using Quarn.Engine.Animation;
using static Quarn.Engine.Tests.Placing;

namespace Quarn.Engine.Tests.Animation;

public sealed class MotionTests : IDisposable
{
    private readonly EngineRig m_rig = new();

    public void Dispose() => m_rig.Dispose();

    [Theory]
    [InlineData(-1, "FF0000FF")]
    [InlineData(0.25f, "BF004080")]
    [InlineData(0.5f, "80008000")]
    [InlineData(2, "0000FFFF")]
    public void A_gradient_blends_colour_and_alpha_by_their_own_keys(float time, string color)
    {
        var gradient = Gradient.Between(Color.Red, Color.Blue);
        // Alpha falls to 0 at 0.5 and rises again while the colour runs straight from red to blue.
        // At 0.25 that gives BF0040 with half alpha, 80. Times outside 0 to 1 take the end keys.
        gradient.Alpha.SetKeys((0, 1), (0.5f, 0), (1, 1));

        Assert.Equal(color, gradient.Evaluate(time).ToHex());
    }

    [Fact]
    public void Particles_keep_to_their_rate_and_limit_and_live_on_after_a_stop()
    {
        var emitter = Place(new ParticleEmitter { EmissionRate = 4, MaxParticles = 6, Lifetime = (3, 3), Burst = 1 }, 0, 0);
        int CountAfter(double seconds)
        {
            m_rig.Run(seconds);
            return emitter.ParticleCount;
        }

        // The burst of 1 and four more make 5 after 1.1 seconds. By 2.1 it would be 9, but the
        // limit holds it at 6.
        Assert.Equal([5, 6], [CountAfter(1.1), CountAfter(1)]);
        emitter.Stop();
        // The sixth was born at about 1.25 and lives 3 seconds, so at 2.6 all are there and by 4.6
        // none is.
        Assert.Equal([6, 0], [CountAfter(0.5), CountAfter(2)]);
    }

    [Fact]
    public void Only_a_clip_that_is_played_through_reports_its_end()
    {
        var (show, hide, pose) = (new ExitCounter(), new ExitCounter(), 0f);
        var graph = Place(new AnimationGraph("Visible", new(1, t => pose = t, show), new(1, t => pose = 1 - t, hide)), 0, 0);

        graph.SetBool("Visible", false);
        m_rig.Run(0.5);
        // Turns back when the hiding clip is half way, so that one must report no end.
        graph.SetBool("Visible", true);
        m_rig.Run(3);

        Assert.Equal((1, 0, 1f), (show.Exits, hide.Exits, pose));
    }

    [Fact]
    public void Small_turns_about_an_own_axis_add_up_also_through_the_vertical()
    {
        var (stepped, axis) = (new SceneObject().Transform, Vector3.UnitX);
        stepped.LocalEulerAngles = new(0, 40, 0);
        // Vectors are rows here, so the factor on the left applies first: a turn about the
        // object's own axis.
        var expected = Matrix4x4.CreateFromAxisAngle(axis, float.DegreesToRadians(150)) * stepped.LocalToParent;
        for (var i = 0; i < 30; i++)
            stepped.Rotate(axis * 5);

        var point = new Vector3(1, 2, 3);
        // Compares a moved point, as different Euler angles can describe the same turn.
        Assert.InRange(
            Vector3.Distance(Vector3.Transform(point, expected), Vector3.Transform(point, stepped.LocalToParent)), 0, 0.01f);
    }

    private sealed class ExitCounter : IStateBehaviour
    {
        public int Exits { get; private set; }

        public void OnStateExit() => Exits++;
    }
}

/*
 * Checks how SceneLoader replaces one scene with another. Load only asks for the change, which is
 * carried out within the next step after the frame callbacks of the old scene. The constructor
 * defines three scenes of one probe each and writes the loader's events into the same journal as
 * the probes, so that one text shows the order of both.
 */
namespace Quarn.Engine.Tests.Tree;

public sealed class SceneLoaderTests : IDisposable
{
    private readonly EngineRig m_rig = new();
    private readonly Journal m_journal = [];

    public SceneLoaderTests()
    {
        // The builder runs only when its scene is loaded, so a probe's created entry shows that
        // the scene was really built.
        foreach (var name in new[] { "first", "second", "third" })
            SceneLoader.Define(name, () => [new Node(m_journal.Probe(name).Owner)]);
        SceneLoader.Unloaded += name => m_journal.Add($"-{name}");
        SceneLoader.Loaded += name => m_journal.Add($"+{name}");
        SceneLoader.Load("first");
        // The first step loads the scene and the second starts its probe, so later journals begin
        // with a plain frame.
        m_rig.Step(2);
        m_journal.Clear();
    }

    public void Dispose() => m_rig.Dispose();

    [Fact]
    public void The_old_scene_is_gone_before_the_new_one_is_built_and_kept_objects_stay()
    {
        var kept = new SceneObject("kept");
        kept.SetParent(SceneLoader.Find("first"));
        // The object lies below a root that is about to be destroyed; it survives as a root of its
        // own, ahead of the new scene's.
        kept.KeepAcrossScenes();

        var load = SceneLoader.Load("second");
        Assert.False(load.IsDone);
        m_rig.Step();

        // The new probe isn't started yet, as the swap comes after this frame's starts.
        Assert.Equal("first.frame first.disabled first.destroyed -first second.created second.enabled +second", m_journal.Take());
        Assert.True(load.IsDone);
        Assert.Equal(["kept", "second"], SceneLoader.Roots.Select(root => root.Name));
    }

    [Fact]
    public void Of_two_loads_in_a_frame_the_last_wins_and_nobody_waits_for_ever_on_the_first()
    {
        SceneLoad[] loads = [SceneLoader.Load("second"), SceneLoader.Load("third")];

        m_rig.Step();

        Assert.Equal("third", SceneLoader.ActiveSceneName);
        Assert.DoesNotContain("second.created", m_journal);
        // The load that was passed over is done too, so code that waits on it goes on although its
        // scene was never built.
        Assert.All(loads, load => Assert.True(load.IsDone));
    }

    [Fact]
    public void An_unknown_scene_is_logged_and_leaves_the_present_one()
    {
        m_rig.Log.Expect<ArgumentException>("nowhere");

        SceneLoader.Load("nowhere");
        m_rig.Step();

        Assert.Single(m_rig.Log.Exceptions);
        Assert.NotNull(SceneLoader.Find("first"));
    }
}

/*
 * Fixes the order in which components get their callbacks, from creation to quitting. Probes write
 * "name.callback" into one shared journal, and a test compares the whole text, so a callback that
 * is missing, repeated or out of place fails it. Changes to the tree take effect inside the call,
 * while starting, frames and destruction wait for the rig to step. Frame steps once and hands over
 * the entries, and Settle throws the entries of the first frame away.
 */
namespace Quarn.Engine.Tests.Tree;

public sealed class LifecycleTests : IDisposable
{
    private readonly EngineRig m_rig = new();
    private readonly Journal m_journal = [];

    public void Dispose() => m_rig.Dispose();

    [Fact]
    public void A_subtree_is_created_whole_before_any_of_it_is_enabled_and_only_once()
    {
        var parent = m_journal.Probe("a");
        m_journal.Probe("b", parent);
        // It is hidden before the subtree enters the scene, so it gets no callback at all until it
        // is first shown.
        m_journal.Probe("hidden", parent).Owner.SetActive(false);
        Assert.Empty(m_journal);

        parent.Owner.AddToScene();
        Assert.Equal("a.created b.created a.enabled b.enabled", m_journal.Take());
        Assert.Equal("a.started b.started a.frame b.frame", Frame());

        parent.Owner.SetActive(false);
        parent.Owner.SetActive(true);
        // Both switches happen before the step, and coming back brings neither a second created
        // nor a second started.
        Assert.Equal("a.disabled b.disabled a.enabled b.enabled a.frame b.frame", Frame());

        // Child 1 is "hidden". Showing it creates and enables it at once, but it is started only
        // in the next frame. Disabling the component on the parent, unlike deactivating its
        // object, leaves the children running, so b still gets its frame.
        parent.Owner.Children[1].SetActive(true);
        parent.Enabled = false;
        Assert.Equal("hidden.created hidden.enabled a.disabled hidden.started b.frame hidden.frame", Frame());
    }

    [Fact]
    public void An_object_that_hides_itself_when_created_still_has_its_children_created()
    {
        var view = m_journal.Probe("view");
        view.On("created", () => view.Owner.SetActive(false));
        m_journal.Probe("label", view);

        view.Owner.AddToScene();
        // Creation goes on through the children although the object is inactive by then, but
        // nothing is enabled or started.
        Assert.Equal("view.created label.created", Frame());

        view.Owner.SetActive(true);
        Assert.Equal("view.enabled label.enabled", m_journal.Take());
    }

    [Fact]
    public void The_root_runs_first_and_what_it_adds_is_started_before_its_first_frame()
    {
        // The view is added before the root, so the root's frame comes first because of IsFirst
        // and not because of its place.
        m_journal.Root("view");
        var root = new SceneObject("root").AddToScene().Add(new Probe(m_journal) { IsFirst = true });
        Settle();

        root.On("frame", () => m_journal.Root("new"));

        // What the root adds is started between its frame and everyone else's, so it gets its
        // first frame within the same step, after the view.
        Assert.Equal("root.frame new.created new.enabled new.started view.frame new.frame", Frame());
    }

    [Fact]
    public void Destruction_in_a_callback_counts_at_once_and_is_carried_out_when_the_frame_ends()
    {
        var (killer, victim, witness) = (m_journal.Root("killer"), m_journal.Root("victim"), m_journal.Root("witness"));
        var child = m_journal.Probe("child", victim);
        Settle();
        killer.On("frame", victim.Owner.Destroy);
        // The witness comes after the killer in root order, so it looks while the destruction is
        // decided but not yet carried out. Even the victim's child counts as gone.
        witness.On("frame", () => Assert.False(child.IsAlive() || SceneLoader.Find("victim") is not null));
        // This asks for one more destruction while others are being carried out; it is still done
        // in the same step.
        child.On("destroyed", killer.DestroyComponent);

        // Neither victim nor child gets a frame, since both were destroyed before their turn. Each
        // object is disabled and destroyed before its child follows, whereas deactivation disables
        // the whole subtree in one go.
        Assert.Equal(
            "killer.frame witness.frame victim.disabled victim.destroyed "
            + "child.disabled child.destroyed killer.disabled killer.destroyed",
            Frame());
        Assert.Equal(["killer", "witness"], SceneLoader.Roots.Select(root => root.Name));
        // Only the component was destroyed, so the object stays among the roots without it.
        Assert.Empty(killer.Owner.Components);
    }

    [Fact]
    public void What_is_destroyed_twice_or_was_never_created_hears_of_it_once_or_not_at_all()
    {
        var parent = m_journal.Root("a");
        var child = m_journal.Probe("b", parent);
        var never = m_journal.Probe("never");
        Settle();

        // The same probe is destroyed three times over: by itself, with its object and with its
        // parent. Only the first request counts, which is why b comes before a.
        child.DestroyComponent();
        child.Owner.Destroy();
        parent.Owner.Destroy();
        // The parent is already destroyed, so the newcomer goes down with it. It never entered the
        // scene and so has no callbacks to hear.
        never.Owner.SetParent(parent.Owner);

        Assert.Equal("b.disabled b.destroyed a.disabled a.destroyed", Frame());
        Assert.True(never.IsDestroyed);
    }

    [Fact]
    public void Delayed_destruction_goes_by_game_time_even_for_an_inactive_object()
    {
        var target = m_journal.Root("a").Owner;
        Clock.TimeScale = 0.5f;
        target.DestroyAfter(1);
        target.SetActive(false);

        // One second of game time at half speed takes two real ones: 1.9 gives 0.95, and 0.2 more
        // gives 1.05.
        m_rig.Run(1.9);
        Assert.True(target.IsAlive());
        m_rig.Run(0.2);
        Assert.Contains("a.destroyed", m_journal);
    }

    [Theory]
    [InlineData("created")]
    [InlineData("enabled")]
    [InlineData("started")]
    [InlineData("frame")]
    [InlineData("blur")]
    [InlineData("quit")]
    [InlineData("disabled")]
    [InlineData("destroyed")]
    public void A_callback_that_throws_is_logged_and_the_rest_go_on(string callback)
    {
        m_rig.Log.Expect<TimeoutException>();
        var faulty = m_journal.Probe("faulty").On(callback, () => throw new TimeoutException());
        m_journal.Probe("ok", faulty);

        faulty.Owner.AddToScene();
        m_rig.Step();
        m_rig.Quit();

        Assert.Single(m_rig.Log.Exceptions);
        // The faulty probe writes its entry before it throws, so its entries are left out. The
        // child must get the full sequence, whichever callback of its parent failed.
        Assert.Equal(
            "ok.created ok.enabled ok.started ok.frame ok.blur ok.quit ok.disabled ok.destroyed",
            string.Join(' ', m_journal.Where(entry => entry.StartsWith("ok"))));
    }

    [Fact]
    public void A_long_frame_is_cut_short_while_real_time_counts_all_of_it()
    {
        m_rig.Step(1, seconds: 3600);

        Assert.Equal(EngineRuntime.MaxFrameSeconds, Clock.DeltaTime);
        Assert.Equal(3600, Clock.RealTime);
    }

    [Fact]
    public void Two_runtimes_on_one_thread_share_nothing()
    {
        var local = new RuntimeLocal<int> { Value = 1 };
        m_journal.Root("mine");
        // The inner rig's runtime is current until it is disposed; afterwards the outer one is
        // current again with its value untouched.
        using (new EngineRig())
        {
            Assert.Equal(0, local.Value);
            Assert.Empty(SceneLoader.Roots);
        }

        Assert.Equal(1, local.Value);
    }

    /// <summary>
    /// Steps once and returns all entries since the last Take, including those made before the
    /// step.
    /// </summary>
    private string Frame()
    {
        m_rig.Step();
        return m_journal.Take();
    }

    /// <summary>
    /// Gets created, enabled, started and a first frame over with, so that a test's next Frame
    /// begins with plain frame entries.
    /// </summary>
    private void Settle() => Frame();
}

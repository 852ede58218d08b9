/*
 * Checks the order and fault handling of the three loops that drive the game: a root updating its
 * controllers, BrelkSubroutineController stepping its routines, and CasualGameLoader running
 * queued loading steps. In each, one member that throws or fails must not stop the others. Tests
 * that need just a root or a runner build it by hand on an EngineRig; the others take a GameRig.
 */
using System.Collections;

namespace Quarn.Game.Tests.Core.Root;

public class LifecycleTests
{
    [Fact]
    public void AControllerThatThrowsOrIsRegisteredTwiceDisturbsNoOther()
    {
        using var rig = new EngineRig();
        rig.Log.Expect<InvalidOperationException>();
        var root = new SceneObject().AddToScene().Add<BrelkCore>();
        var updates = 0;
        var counting = new Updating(() => updates++);
        root.Create();
        root.RegisterController(new Updating(() => throw new InvalidOperationException()));
        root.RegisterController(counting);
        root.RegisterController(counting);
        rig.Step();
        // Until Initialize is called the root updates no controller, so the step above leaves the
        // count at 0.
        Assert.Equal(0, updates);

        root.Initialize();
        rig.Step(2);
        // Two frames give two updates, not four, as registering the same controller again has no
        // effect. The one that throws runs before it and logs an error each frame.
        Assert.Equal((2, 2), (updates, rig.Log.Errors.Count()));
    }

    [Fact]
    public void ARootThatIsDestroyedInMidFrameUpdatesNoFurtherController()
    {
        using var rig = new EngineRig();
        var root = new SceneObject().AddToScene().Add<BrelkCore>();
        var later = 0;
        root.Create();
        root.RegisterController(new Updating(() => root.Owner.Destroy()));
        root.RegisterController(new Updating(() => later++));
        root.Initialize();

        // Called directly, so that the walk over the controllers is under way when the first of
        // them destroys the root.
        root.UpdateGame(0.1f);
        Assert.Equal(0, later);
    }

    [Fact]
    public void RoutinesStepNewestFirstAndOneThatThrowsEnds()
    {
        using var rig = new EngineRig();
        rig.Log.Expect<InvalidOperationException>();
        var runner = new BrelkSubroutineController();
        var steps = "";
        runner.Start(Forever("a", () => { }));
        runner.Start(Forever("b", () =>
        {
            runner.Start(Forever("c", () => { }));
            throw new InvalidOperationException();
        }));

        runner.Update(0);
        runner.Update(0);
        runner.Cleanup();
        runner.Update(0);
        // First pass: b steps, starts c and throws, then a steps, giving "ba"; c waits for the
        // next pass. Second pass: c, then a, giving "ca". Cleanup drops both, so the third pass
        // adds nothing.
        Assert.Equal("baca", steps);

        IEnumerator Forever(string name, Action step)
        {
            while (true)
            {
                steps += name;
                step();
                yield return null;
            }
        }
    }

    [Fact]
    public void ARoutineThatResetsTheGameStepsNoRoutineThatTheResetDroppedAndTheWalkGoesOn()
    {
        using var rig = new GameRig();
        rig.Log.Expect<ArgumentOutOfRangeException>();
        var (runner, steps) = (BrelkSubroutineController.Get()!, 0);
        runner.Start(Forever(() => steps++));
        // Started last, so it is stepped first, and the reset drops the counting routine before
        // its turn.
        runner.Start(Once(rig.Game.ResetToLoginLoadState));

        rig.BootAfterReset();
        Assert.Equal(0, steps);
        // Each emptied place below the resetting routine fails like a routine that throws: at info level, within the pass.
        var dropped = rig.Log.Entries.Where(entry => entry.Cause is ArgumentOutOfRangeException).ToList();
        Assert.NotEmpty(dropped);
        Assert.All(dropped, entry => Assert.Equal(ELogLevel.Info, entry.Level));

        static IEnumerator Once(Action step)
        {
            step();
            yield break;
        }

        static IEnumerator Forever(Action step)
        {
            while (true)
            {
                step();
                yield return null;
            }
        }
    }

    [Fact]
    public void ALoadingQueueGoesOnPastStepsThatFail()
    {
        using var rig = new GameRig();
        var loader = new CasualGameLoader();
        var outcomes = new List<bool>();
        Action<bool>? report = null;
        loader.RegisterLoadingEvent("fails", done => done(false));
        loader.RegisterLoadingEvent("fails again", done => done(false));
        loader.RegisterLoadingEvent("passes", done => done(true));
        loader.RegisterLoadingEvent("waits", done => report = done);
        loader.RegisterLoadingEvent("succeeds", done => done(true));
        loader.RegisterOnLoadComplete(outcomes.Add);

        loader.LoadNext();
        // Four of the five steps have been started, so 4 / 5 = 0.8: the one still waiting already
        // counts.
        Assert.Equal((0.8f, 2, false), (loader.PercentComplete(), loader.LoadSequenceFailures, loader.IsGameReady()));
        Assert.Contains("Non-fatal report: fails again_fail", rig.Log.Warnings);
        Assert.Contains("Warning critial loading function failed: fails", rig.Log.Errors);

        report!(true);
        // The last step runs inside the report call, and the queue completes with false because
        // two steps failed; the game is ready all the same.
        Assert.Equal([false], outcomes);
        Assert.True(loader.IsGameReady());

        loader.RegisterLoadingEvent("cancelled", done => report = done);
        loader.LoadNext();
        loader.Cancel();
        // A report that arrives after Cancel is ignored, so no second outcome is added.
        report(true);
        Assert.Equal([false], outcomes);
    }

    [Fact]
    public void AQueueStartedWithNothingInItSaysSoOnceAndNeverCompletes()
    {
        using var rig = new GameRig();
        var starts = rig.Logged("application", "load_bar_start").Count;
        var loader = new CasualGameLoader();
        var completions = 0;
        loader.RegisterOnLoadComplete(_ => completions++);

        loader.LoadNext();
        loader.LoadNext();
        Assert.Equal(starts + 1, rig.Logged("application", "load_bar_start").Count);
        Assert.Equal(2, rig.Log.Warnings.Count(warning => warning == "Warning loading function went null!"));
        Assert.Equal(0, completions);
        // With no steps the share is NaN rather than 0 or 1, and a <, > or == test against it is
        // false.
        Assert.True(float.IsNaN(loader.PercentComplete()));
    }

    private sealed class Updating(Action update) : BrelkController
    {
        public override void Update(float deltaTime) => update();
    }
}

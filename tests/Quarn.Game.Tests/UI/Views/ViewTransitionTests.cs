/*
 * Drives views, tabbed panels and a view controller through showing and hiding, and checks their
 * state, pose and callbacks after a set amount of stepped time. Each test puts components on scene
 * objects and lets frames pass only through m_rig, so a state read before the next step is what
 * the calls alone left behind. Callbacks made by Noting write to m_calls, which records both which
 * of them ran and in what order. A view must be initialised before it can be shown.
 */
using Quarn.Engine.Animation;
using Quarn.Game.Tests.Core;
using Quarn.Game.UI.Anim;
using Quarn.Game.UI.Views;
using static Quarn.Game.UI.Views.CasualViewBase.ViewState;

namespace Quarn.Game.Tests.UI.Views;

public sealed class ViewTransitionTests : IDisposable
{
    private readonly EngineRig m_rig = new();
    private readonly List<string> m_calls = [];

    /// <summary>
    /// The initialiser of m_rig runs before this body, so the rig is already in place when
    /// BrelkAnim starts.
    /// </summary>
    public ViewTransitionTests() => BareRoot.Start(new BrelkAnim());

    public void Dispose() => m_rig.Dispose();

    [Fact]
    public void AViewTravelsFromItsStartAndToItsHidePosition()
    {
        var view = Staged(new CasualView { StartPosition = Marker(-100), HidePosition = Marker(200), m_startScale = 0.5f });
        view.Show();
        Assert.Equal(Inactive, view.m_currentState);
        Assert.True(m_rig.Log.Contains("Error CasualView was not initialized: "));

        view.Initialize();
        view.Show(Noting("shown"));
        m_rig.Step(2, 0.25f);
        // After half a second the view has covered three quarters of both ranges: -100 to 0 stands
        // at -25, and 0.5 to 1 at 0.875.
        Assert.Equal((Showing, -25, 0.875f), Pose(view));
        m_rig.Step(3, 0.25f);
        Assert.Equal((Visible, 0, 1), Pose(view));

        view.Hide(Noting("hidden"));
        m_rig.Step(1, 0.25f);
        Assert.Equal((Hiding, 50, 0.875f), Pose(view));
        m_rig.Step(2, 0.25f);
        // The hide travels towards 200, but once it is over the position is back at 0, while the
        // scale stays at m_startScale.
        Assert.Equal((Inactive, 0, 0.5f), Pose(view));
        Assert.False(view.Owner.ActiveSelf);
        Assert.Equal(["shown", "hidden"], m_calls);
    }

    [Fact]
    public void HidingDuringTheShowEndsTheShowAndTakesNoSecondHide()
    {
        var view = Staged(new CasualView { m_startScale = 0.5f, destroyOnHideFinish = true });
        view.Initialize();
        view.Show(Noting("shown"));
        // No frame has passed since Show, yet the interrupted show still calls back, and before
        // the hide does. The second Hide is ignored together with its callback.
        view.Hide(Noting("hidden"));
        view.Hide(Noting("hidden again"));
        m_rig.Run(2);

        Assert.Equal(["shown", "hidden"], m_calls);
        Assert.True(view.IsDestroyed);
    }

    [Fact]
    public void ChildrenShowAfterTheirParentAndItHidesOnceAfterTheLast()
    {
        var fading = new GDFadeViewItem { m_FadeGroup = new(), HideAnimationEaseType = BrelkAnimEaseType.Linear };
        // Lies outside the shares from 0 to 1, so a hide clip that never ran cannot be mistaken
        // for one that has just begun.
        var clip = -1f;
        var graph = new AnimationGraph(
            "Visible", new(0.5f, _ => { }, new AnimViewBaseShowBehaviour()),
            new(1, share => clip = share, new AnimViewBaseHideBehaviour()));
        var animated = new CasualViewAnimated { AnimationController = graph };
        var parent = ParentOf(fading, animated, new CasualViewItem());
        animated.Owner.Add(graph);

        parent.Show();
        m_rig.Step(4, 0.25f);
        // A full second has passed and the children are still inactive, because they wait for
        // their parent's own show to finish.
        Assert.All(parent.m_childItems, child => Assert.False(child.Owner.ActiveSelf));
        m_rig.Run(2);
        Assert.All(parent.m_childItems, child => Assert.Equal(Visible, child.m_currentState));

        parent.Hide(Noting("hidden"));
        m_rig.Step(1, 0.25f);
        // Both hides start together: 0.25 s is half of the linear fade, but only a quarter of the
        // one-second clip.
        Assert.Equal((0.5f, 0.25f), (fading.m_FadeGroup.Alpha, clip));
        m_rig.Step(2, 0.25f);
        // At 0.75 s the fade is done and the clip has 0.25 s left, which keeps the parent in
        // Hiding.
        Assert.Equal((Hiding, Inactive), (parent.m_currentState, fading.m_currentState));
        m_rig.Run(1);
        Assert.Equal(["hidden"], m_calls);
    }

    [Fact]
    public void TheControllerGoesByNextViewThenQueueThenBack()
    {
        var (queued, second) = (Staged(new CasualView()), Staged(new CasualView()));
        var first = Staged(new CasualView { m_nextView = second });
        var controller = Staged(new CasualViewController { m_startingView = first });
        controller.LoadView(queued);
        controller.Initialize(new());
        Assert.False(controller.ShowPrev());

        // The first step follows first.m_nextView, although another view was queued earlier. As
        // second names no next view, the second step takes from the queue.
        foreach (var expected in new[] { second, queued })
        {
            controller.ShowNext();
            Assert.Same(expected, controller.m_activeView);
        }

        Assert.True(controller.ShowPrev());
        Assert.Equal((Inactive, Showing, Inactive), (first.m_currentState, second.m_currentState, queued.m_currentState));
        // Coming back to second from queued must not relink it: its previous view is still first.
        Assert.Same(first, second.m_previousView);
    }

    [Fact]
    public void ADestroyedViewAtTheHeadOfTheQueueSendsTheControllerBack()
    {
        var (first, gone) = (Staged(new CasualView()), Staged(new CasualView()));
        var second = Staged(new CasualView());
        var controller = Staged(new CasualViewController { m_startingView = first });
        controller.Initialize(new());
        controller.LoadView(second);
        controller.ShowNext(hideCurrent: false);
        controller.LoadView(gone);
        controller.LoadView(Staged(new CasualView()));
        gone.Owner.Destroy();

        // The live view queued behind the destroyed one is not tried; the controller returns to
        // the view before second.
        controller.ShowNext(hideCurrent: false);
        Assert.Same(first, controller.m_activeView);
    }

    [Fact]
    public void ATabbedViewHidesOnePanelBeforeItShowsTheNext()
    {
        var view = Staged(new CasualTabbedView<AlphaGroup>());
        var (left, right) = (Staged(new CasualView()), Staged(new CasualView { m_startScale = 0.5f }));
        view.RegisterPanel("left", left, Staged(new AlphaGroup()));
        view.RegisterPanel("right", right, Staged(new AlphaGroup()), setAsActive: true);
        view.Initialize();
        view.Show();
        m_rig.Run(3);

        view.SwitchPanel("nowhere");
        // The right panel scales down over some frames, so the left one has to stay inactive until
        // that hide ends. The unknown name before it changes nothing.
        view.SwitchPanel("left");
        Assert.Equal((Inactive, Hiding), (left.m_currentState, right.m_currentState));
        m_rig.Run(2);
        Assert.Equal((Visible, Inactive), (left.m_currentState, right.m_currentState));

        view.Hide();
        // Removing the active panel passes the active name to the one that remains, but does not
        // show it, since the whole view is hidden.
        view.RemovePanel("left");
        Assert.Equal((Inactive, Inactive, "right"), (left.m_currentState, right.m_currentState, view.m_activePanelName));
    }

    private static T Staged<T>(T component) where T : Component => new SceneObject().AddToScene().Add(component);

    private static Transform Marker(float x) => new SceneObject { Transform = { LocalPosition = new(x, 0, 0) } }.Transform;

    private static (CasualViewBase.ViewState, float X, float Scale) Pose(CasualViewBase view) =>
        (view.m_currentState, view.Transform.LocalPosition.X, view.Transform.LocalScale.X);

    private static CasualView ParentOf(params CasualViewItem[] children)
    {
        // The children are assigned and nested before Initialize, so the parent is complete by the
        // time it is initialised.
        var parent = Node.Of(new CasualView { m_childItems = [.. children] }, [.. children.Select(child => Node.Of(child))]).Component;
        parent.Owner.AddToScene();
        parent.Initialize();
        return parent;
    }

    private Action Noting(string call) => () => m_calls.Add(call);
}

/*
 * Checks scene loading, background fades and the policy consent question by driving the engine
 * frame by frame. Each test builds its own rig, and loads, popups and fades progress only when the
 * rig is stepped, so the place of each Step call decides what an assertion sees. Time is passed in
 * as a step length, which makes half-finished fades exact.
 */
using Quarn.Game.Core.Consent;
using Quarn.Game.Core.SceneFlow;
using Quarn.Game.Scenes;
using Quarn.Game.UI.Popups;
using Quarn.Game.UI.Views;

namespace Quarn.Game.Tests.Core.SceneFlow;

public class SceneFlowTests
{
    [Fact]
    public void OneSceneLoadsAtATimeAndAMessageWaitsForIt()
    {
        using var rig = new GameRig();
        var (scenes, state) = (rig.Game.sceneManager, new CasualSceneState(3));
        SceneLoader.Define("Next", () =>
        {
            var views = new SceneObject().Add<GDCasualViewController>();
            return [Node.Of(new CasualSceneController { m_uiController = views }, new Node(views.Owner))];
        });

        Assert.True(scenes.m_ActiveSceneController!.GoToScene("Next", null, new() { ["sceneState"] = state }));
        // The load of "Next" is still pending because no frame has run, so a second request is
        // refused rather than queued.
        Assert.False(scenes.LoadScene(SceneTable.Zone));
        rig.Step();
        rig.Game.updatesController.ShowInventoryViolationMessage();
        rig.Game.updatesController.ShowMutexViolationMessage();
        rig.Step();

        Assert.Same(state, scenes.m_ActiveSceneController.GetSceneState());
        Assert.Equal(SceneTable.Construction, CasualSceneController.GetPreviousSceneName());
        // Two messages were requested, yet a single popup may exist after the step.
        Assert.Contains("most recent save data", Assert.Single(rig.FindAll<OkPopup>()).Message);
    }

    [Fact]
    public void TheOldBackgroundFadesOutOverTheNewOne()
    {
        using var rig = new EngineRig();
        var (below, top, old, next) = (new Image(), new Image(), Sprite.Box(1), Sprite.Box(2));
        var background = new CasualSceneBackgroundController { m_ActiveBackground = below, m_TopBackground = top };
        Node.Of(background, Node.Of(below), Node.Of(top)).Object.AddToScene();
        background.SetActiveBackground(old);

        background.AnimateToNewBackground(next, 0.5f);
        rig.Step(1, 0.25f);
        // The new picture is in place below from the start, and only the old one on top changes:
        // 0.25 s of a 0.5 s fade leaves its alpha at 0.5.
        Assert.Equal((next, old, 0.5f), (below.Sprite, top.Sprite, top.Color.A));
        rig.Step(1, 0.25f);
        Assert.Equal((null, 0), (top.Sprite, top.Color.A));
    }

    [Fact]
    public void AFadeRunsToItsEndEvenWhenAnotherStartsOverIt()
    {
        using var rig = new EngineRig();
        var (below, top, first, second, third) = (new Image(), new Image(), Sprite.Box(1), Sprite.Box(2), Sprite.Box(3));
        var background = new CasualSceneBackgroundController { m_ActiveBackground = below, m_TopBackground = top };
        Node.Of(background, Node.Of(below), Node.Of(top)).Object.AddToScene();
        background.SetActiveBackground(first);

        background.AnimateToNewBackground(second, 0.5f);
        rig.Step(1, 0.25f);
        background.AnimateToNewBackground(third, 0.5f);
        Assert.Equal((third, second, Color.White), (below.Sprite, top.Sprite, top.Color));

        // The first fade's end takes the picture that the second is fading.
        rig.Step(1, 0.25f);
        // The second fade is only 0.25 s into its 0.5 s here, but the first has reached its full
        // 0.5 s and clears the shared top image.
        Assert.Null(top.Sprite);
    }

    /// <summary>
    /// Versions compare part by part as numbers, so an accepted 1.10 is newer than 1.9 and nothing
    /// is asked. A missing part ranks below a zero, which makes 1.0 older than 1.0.0, and an
    /// accepted version that can't be read counts as no consent.
    /// </summary>
    [Theory]
    [InlineData("1.0", "1.0", false)]
    [InlineData("1.10", "1.9", false)]
    [InlineData("1.0", "1.0.0", true)]
    [InlineData("unreadable", "1.0", true)]
    public void ConsentIsAskedForOnlyWhenAPolicyIsNewer(string accepted, string inForce, bool asks)
    {
        using var rig = new EngineRig();
        Preferences.SetString("brelk.policytracker.consent.TermsOfService", accepted);
        var policies = new PolicySystem(new([new(PolicySystem.PolicyType.TermsOfService, inForce, "")]));

        Assert.Equal(asks, policies.ConsentRequired());
        policies.AcceptPolicies();
        Assert.False(policies.ConsentRequired());
    }
}

/*
 * Plays a list of encounters through a RunController of its own, while the outer run sees a single
 * scene. The constructor collects the list, and InitCurrentSubScene must then start the first
 * scene in it. Updates and leaving are passed down to the inner run. TryGoToNextSubScene first
 * cuts the list down to the answered branch, then advances.
 */
using Quarn.Game.Combat.Actors;
using Quarn.Game.Data.Definitions.Zones;

namespace Quarn.Game.Combat.ActionScenes;

/// <summary>A run inside the run. If it opens with a branching choice, the answer picks the one encounter that follows.</summary>
public sealed class BundleSceneController : ActionSceneController
{
    private readonly List<Encounter> m_encounters;
    private readonly RunController m_runController;

    public BundleSceneController(BundleScene scene, PlayerActorController playerController)
        : base(scene, playerController)
    {
        m_bundleScene = scene;
        m_encounters = m_zoneController.GetAllEncountersFromBundleScene(scene);
        if (!string.IsNullOrEmpty(scene.choiceSceneRef))
        {
            // The choice takes index 0 and pushes the branches up by one, so answer i belongs to
            // the encounter at i + 1.
            var opening = new Encounter();
            opening.SetupWithSingleScene(m_zoneController.GetChoiceScene(scene.choiceSceneRef)!);
            m_encounters.Insert(0, opening);
        }

        m_runController = new(m_encounters, playerController);
    }

    public BundleScene m_bundleScene { get; }

    public IActionScene? m_currentSceneInBundleScene { get; set; }

    public bool isBundleSceneDone => m_runController.isRunDone;

    public override bool canUseAbilities => m_runController.canUseAbilities;

    private ChoiceSceneController? ActiveBranchingChoice =>
        GetActiveActionController() is ChoiceSceneController { scene.sceneType: EActionSceneType.ChoiceBranching } choice
            ? choice
            : null;

    public void InitCurrentSubScene()
    {
        // Comes first because ActiveBranchingChoice asks the run for its active scene.
        m_runController.InitCurrentSceneController();

        // Running out of time leads to the last branch. The list also holds the choice itself.
        if (!string.IsNullOrEmpty(m_bundleScene.reference))
            ActiveBranchingChoice?.SetExpiringIndex(m_encounters.Count - 2);
    }

    public override ActionSceneController? GetActiveActionController() => m_runController.GetActiveActionController();

    public override bool TryGoToNextSubScene()
    {
        // The branch is picked before the run advances, since the answer is read from the scene
        // that is still active.
        TryHandleChoiceBranching();
        return m_runController.GoToNextSceneRecursive() is not null;
    }

    public override void Update(float deltaTime)
    {
        base.Update(deltaTime);
        m_runController.Update(deltaTime);
    }

    /// <summary>
    /// Falls back to the bundle's reference on a null or empty item, but passes on the "N/A" of an
    /// inner scene.
    /// </summary>
    public override string GetLogSceneItem() =>
        GetActiveActionController()?.GetLogSceneItem() is { Length: > 0 } item ? item : m_bundleScene.reference;

    public override void Leave() => m_runController.LeaveCurrentScene();

    // An unanswered choice is its own branch, and so is asked again.
    private void TryHandleChoiceBranching()
    {
        if (ActiveBranchingChoice is not { } choice)
            return;

        // With [choice, A, B, C], answer 1 takes B from index 2 and leaves [choice, B]. An index
        // past the end leaves the choice alone in the list.
        var branch = m_encounters.ElementAtOrDefault(choice.m_choiceApplied + 1);
        m_encounters.RemoveRange(1, m_encounters.Count - 1);
        if (branch is not null)
            m_encounters.Add(branch);
    }
}

using Quarn.Game.Combat.ActionScenes;
using Quarn.Game.Combat.Actors;
using Quarn.Game.Data.Definitions.Zones;

namespace Quarn.Game.Combat;

/// <summary>Walks the encounters of a zone or of a bundle, one scene a step. A step without a scene ends the walk.</summary>
/// <param name="encounters">Not copied: a bundle changes its list when the player picks a branch.</param>
public sealed class RunController(List<Encounter> encounters, PlayerActorController playerController)
{
    private readonly ZoneController m_zoneController = QuarnGame.Get().zoneController;
    private readonly InventoryController m_inventoryController = QuarnGame.Get().inventoryController;
    private readonly CasualTallex? m_tallexController = QuarnGame.Get().tallexController;
    private readonly List<Encounter> m_encounters = encounters;
    private readonly PlayerActorController m_playerController = playerController;
    private int m_stepIndex;
    private ActionSceneController? m_currentActionSceneController;
    private BundleSceneController? m_lastBundleSceneController;

    public bool canUseAbilities => m_currentActionSceneController?.canUseAbilities ?? false;

    public bool isRunDone => m_stepIndex >= m_encounters.Count && m_currentActionSceneController is null;

    /// <summary>The scene that is on show, which inside a bundle is not the current one.</summary>
    public ActionSceneController? GetActiveActionController() => m_currentActionSceneController?.GetActiveActionController();

    public void InitCurrentSceneController() =>
        m_currentActionSceneController = SetupSceneController(SelectSceneAtCurrentStepIndex());

    public ActionSceneController? GoToNextScene()
    {
        m_playerController.SceneUpdate();
        return GoToNextSceneRecursive();
    }

    /// <summary>Moves on without ageing the player's buffs, which only the outermost walk does.</summary>
    public ActionSceneController? GoToNextSceneRecursive()
    {
        if (!m_currentActionSceneController!.TryGoToNextSubScene())
        {
            LeaveCurrentScene();
            IncrementStep();
            InitCurrentSceneController();
        }

        return GetActiveActionController();
    }

    public void LeaveCurrentScene() => m_currentActionSceneController?.Leave();

    public void Update(float deltaTime) => m_currentActionSceneController?.Update(deltaTime);

    private void IncrementStep()
    {
        m_zoneController.IncrementStep();
        m_stepIndex++;
    }

    private IActionScene? SelectSceneAtCurrentStepIndex() => m_encounters.ElementAtOrDefault(m_stepIndex)?.SelectScene();

    private ActionSceneController? SetupSceneController(IActionScene? scene)
    {
        ActionSceneController? controller = scene switch
        {
            FightScene fight => new FightSceneController(fight, m_playerController),
            ChoiceScene choice => new ChoiceSceneController(choice, m_playerController),
            TextScene text => new TextSceneController(text, m_playerController),
            QuestScene quest => new QuestSceneController(quest, m_playerController),
            BundleScene bundle => EnterBundle(bundle),
            _ => null,
        };
        if (controller is not null)
        {
            CountVisit(controller.scene);
            LogSceneEncounter(controller);
        }

        return controller;
    }

    // While a bundle that this walk left short of its end is unfinished, any later bundle takes it up where it stopped.
    private BundleSceneController EnterBundle(BundleScene bundle)
    {
        if (m_currentActionSceneController is null || m_lastBundleSceneController is not { isBundleSceneDone: false })
            m_lastBundleSceneController = new(bundle, m_playerController);
        m_lastBundleSceneController.InitCurrentSubScene();
        return m_lastBundleSceneController;
    }

    private void CountVisit(IActionScene scene)
    {
        if (!scene.IsSceneInfinite() && !scene.IsQuantityReached())
            m_inventoryController.Transaction(scene.reference, 1, "scene_increment", scene.reference);
    }

    private void LogSceneEncounter(ActionSceneController controller) => m_tallexController?.LogGenericEvent(
        "match",
        "scene_encounter",
        new SceneEncounterLogData(m_zoneController.GetStepIndex(), controller.GetSceneType(), controller.GetLogSceneItem()));
}

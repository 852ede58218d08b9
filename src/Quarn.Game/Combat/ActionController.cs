using Quarn.Game.Core.Timing;
using Quarn.Game.Combat.ActionScenes;
using Quarn.Game.Combat.Actors;

namespace Quarn.Game.Combat;

/// <summary>Plays the run that has been paid for, from its first scene to its end.</summary>
public sealed class ActionController(
    DataStoreController dataStoreController,
    ZoneController zoneController,
    QuarnInventoryController inventory,
    BrelkTimeController timeController,
    RewardGroupsController rewardGroupsController)
    : BrelkController
{
    private RunController? m_runController;

    private DataStoreController m_dataStoreController { get; } = dataStoreController;

    private ZoneController m_zoneController { get; } = zoneController;

    private QuarnInventoryController m_inventoryController { get; } = inventory;

    private BrelkTimeController m_timeController { get; } = timeController;

    private RewardGroupsController m_rewardGroupsController { get; } = rewardGroupsController;

    /// <summary>Null before the first scene and after the end of the run.</summary>
    public PlayerActorController? playerController { get; set; }

    public bool paused { get; private set; }

    public void SetPause(bool pause) => paused = pause;

    /// <returns>Null if a run is being played already, or if the zone has no first scene.</returns>
    public ActionSceneController? GoToFirstScene()
    {
        if (m_runController is not null)
            return null;

        var loadout = m_zoneController.currentZoneState!.abilityLoadout;
        playerController = new(loadout, m_zoneController.playerHealth, m_zoneController.playerMaxHealth);
        m_runController = new(m_zoneController.currentZoneEncounters, playerController);
        m_runController.InitCurrentSceneController();
        return m_runController.GetActiveActionController();
    }

    /// <returns>Null when the run is over.</returns>
    // Move On pressed on the last scene, and that scene's own arrow pressed before the move's cast is through: the move ends
    // the run while the scene is leaving, and the scene, once gone, asks again for a next scene of a run that is over, whose
    // walk the end has already dropped. Without the run that asking crashed.
    public ActionSceneController? GoToNextScene() => FinalizeUnless(m_runController?.GoToNextScene());

    /// <summary>Ends the run wherever it stands, and grants what it has collected.</summary>
    public void FinalizeRun()
    {
        m_runController?.LeaveCurrentScene();
        playerController?.Leave();
        playerController = null;
        m_runController = null;
        m_zoneController.AwardAndFinalizeZone();
    }

    public override void Update(float deltaTime)
    {
        if (paused || m_runController is not { } run)
            return;

        playerController?.Update(deltaTime);
        run.Update(deltaTime);
    }

    private ActionSceneController? FinalizeUnless(ActionSceneController? scene)
    {
        if (scene is null)
            FinalizeRun();
        return scene;
    }
}

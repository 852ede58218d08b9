using Quarn.Game.Combat.ActionScenes;
using Quarn.Game.Combat.Actors;

namespace Quarn.Game.Combat;

/// <summary>Plays the run that has been paid for, from its first scene to its end.</summary>
public sealed class ActionController(ZoneController zoneController) : BrelkController
{
    private RunController? m_runController;

    /// <summary>Null before the first scene and after the end of the run.</summary>
    public PlayerActorController? playerController { get; set; }

    public bool paused { get; private set; }

    public void SetPause(bool pause) => paused = pause;

    /// <returns>Null if a run is being played already, or if the zone has no first scene, which ends the run.</returns>
    public ActionSceneController? GoToFirstScene()
    {
        if (m_runController is not null)
            return null;

        var loadout = zoneController.currentZoneState?.abilityLoadout
            ?? throw new InvalidOperationException("No zone has been entered.");
        playerController = new(loadout, zoneController.playerHealth, zoneController.playerMaxHealth);
        m_runController = new(zoneController.currentZoneEncounters, playerController);
        m_runController.InitCurrentSceneController();
        return FinalizeUnless(m_runController.GetActiveActionController());
    }

    /// <returns>Null when the run is over.</returns>
    // Move On pressed on the last scene, and that scene's own arrow pressed before the move's cast is through: the move ends
    // the run while the scene is leaving, and the scene, once gone, asks again for a next scene of a run that is over.
    public ActionSceneController? GoToNextScene() => FinalizeUnless(m_runController?.GoToNextScene());

    /// <summary>Ends the run wherever it stands, and grants what it has collected.</summary>
    public void FinalizeRun()
    {
        m_runController?.LeaveCurrentScene();
        playerController?.Leave();
        playerController = null;
        m_runController = null;
        zoneController.AwardAndFinalizeZone();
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

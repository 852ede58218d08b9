using Quarn.Game.Combat.Screens.SceneViews;

namespace Quarn.Harness.Fixtures;

/// <summary>Takes a player through a zone of the shipped content without the trouble of earning it or of fighting.</summary>
public static class ZoneTour
{
    private const double c_arrivalSeconds = 0.3;

    /// <summary>Gives the zone and its price, and enters it from the zone page whatever the loadout is.</summary>
    public static void Visit(this GameRig rig, string zoneReference)
    {
        var (zone, inventory) = (rig.Game.zoneController.GetZone(zoneReference)!, rig.Game.inventoryController);
        if (!zone.IsLevelMaxed())
            inventory.Transaction(zoneReference, 1, "tour", null);
        rig.Click("TabZone");
        inventory.Transaction(zone.playCostItemRef!, zone.playCostQuantity, "tour", null);
        rig.Click("Enter", near: zone.readableName);
        if (rig.Game.zoneController.currentZoneState is null)
            rig.Click("Yes");
        rig.RunUntil(() => rig.Shows("Abandon"));
    }

    public static void PassScenesUntil(this GameRig rig, Func<bool> hasArrived)
    {
        for (rig.Run(c_arrivalSeconds); !hasArrived(); rig.Run(c_arrivalSeconds))
            rig.PassScene();
    }

    /// <summary>Kills whatever is there, or gives the last answer, which is always free, and waits for the run to move.</summary>
    private static void PassScene(this GameRig rig)
    {
        var run = rig.Game.zoneController.currentZoneState!;
        if (rig.FindAll<ChoiceView>() is [.., var last])
        {
            var step = run.currentStepIndex;
            last.OnClickChoice();
            rig.RunUntil(() => run.currentStepIndex != step || run.runFinalized);
            return;
        }

        if (rig.Player().actorState.enemyTarget is { actorState.isAlive: true } enemy)
            enemy.DiffHealth(-enemy.actorState.currentHealth, multiplier: 1, sourceActorController: null);
        rig.Player().DiffHealth(run.playerMaxHealth - run.playerHealth, multiplier: 1, sourceActorController: null);
        rig.PressNext();
    }
}

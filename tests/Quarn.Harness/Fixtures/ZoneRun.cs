using Quarn.Game.Combat;
using Quarn.Game.Combat.Abilities;
using Quarn.Game.Combat.ActionScenes;
using Quarn.Game.Combat.Actors;
using Quarn.Game.Data.Inventory.Items;

namespace Quarn.Harness.Fixtures;

/// <summary>One run through a zone, played on the controllers as the screens would play it. Time passes by stepping the rig.</summary>
public sealed class ZoneRun
{
    private readonly GameRig m_rig;

    /// <summary>Pays for the zone and starts its first scene.</summary>
    /// <param name="loadout">Put into the first slots, whether or not the player owns them. The other slots stay as they are.</param>
    public ZoneRun(GameRig rig, string zone, params string[] loadout)
    {
        m_rig = rig;
        var game = rig.Game;
        foreach (var (slot, ability) in loadout.Index())
            game.loadoutController.SetSlotItem(slot, game.abilitiesController.GetAbility(ability));
        if (!game.zoneController.PayForZoneAndInitState(zone).success)
            throw new RigException($"The zone \"{zone}\" could not be entered.");

        State = game.zoneController.currentZoneState!;
        Scene = game.actionController.GoToFirstScene();
        Player = game.actionController.playerController!;
    }

    public ZoneState State { get; }

    public PlayerActorController Player { get; }

    /// <summary>Null once the run is over.</summary>
    public ActionSceneController? Scene
    {
        get => State.runFinalized ? null : field;
        private set;
    }

    public List<AIActorController> Enemies => (Scene as FightSceneController)?.enemyControllers ?? [];

    public IEnumerable<string> Reports => State.reports.Select(report => report.message);

    public AbilityController Ability(string reference) =>
        Player.abilityControllers.Single(controller => controller.ability?.reference == reference);

    public bool Use(string ability)
    {
        m_rig.MakeCurrent();
        return Ability(ability).UseAbility(Player.actorState.friendlyTarget, Player.actorState.enemyTarget, interruptSelf: true);
    }

    /// <summary>Moves on, even past a threat.</summary>
    /// <returns>The reference of the next scene, or null at the end.</returns>
    public string? Next() => (Scene = m_rig.Game.actionController.GoToNextScene())?.scene.reference;

    /// <summary>Answers the choice on show, paying for it if it consumes something.</summary>
    public void Choose(int index)
    {
        var scene = Scene as ChoiceSceneController ?? throw new RigException("There is nothing to choose.");
        var choice = scene.choiceScene.choices[index];
        var inventory = m_rig.Game.inventoryController;
        if (choice.isRequirementConsumed && inventory.FindOrCreateItem<Item>(choice.requiredItemRef!) is { } item)
            scene.PayRequirement(item, choice.requiredItemQuantity);
        scene.choiceSelected = true;
        scene.HandleChoiceRequest(index);
    }

    public void Abandon() => m_rig.Game.actionController.FinalizeRun();

    /// <summary>Ends the run if it is still going, and closes its summary, so that another can begin.</summary>
    public void Close()
    {
        Abandon();
        m_rig.Game.zoneController.ClearZone();
    }
}

/*
 * Checks which abilities are equipped, what it costs to raise their level and what survives a
 * relaunch or a reset. The constructor gives the player guard and dart, and a single formula sets
 * both dart's damage and its ink cost. Tests act through the loadout controller and sometimes on
 * the items behind it, which hold the slots and levels. The first use of Rig starts the game, so
 * content must be added before it.
 */
using Quarn.Game.Combat;
using Quarn.Game.Data.Definitions.Abilities;

namespace Quarn.Game.Tests.Combat;

public sealed class LoadoutTests : CombatTest
{
    /// <summary>
    /// Formula ten is 10 + 5 per level: 10 at level 0 and 15 at level 1, which is dart's maximum.
    /// </summary>
    public LoadoutTests() => Content.Recipe("darts").Tag("ink").Formula("ten", 10, perLevel: 5).Ability("guard").StartWith("guard")
        .Add(new RDCostResource { reference = "ink_cost", itemRef = "ink", formula = "ten" })
        .Attack("dart", 0, dart => (dart.ammo, dart.costResources, dart.maxLevel) = ("darts", ["ink_cost"], 1)).StartWith("dart")
        .Edit<RDDiffHealth>("dart_damage", damage => damage.levellableMinDiff = damage.levellableMaxDiff = "ten");

    private LoadoutController Loadout => Rig.Game.loadoutController;

    private Ability Dart => Rig.Game.abilitiesController.GetAbility("dart")!;

    private IEnumerable<string?> Slots =>
        Enumerable.Range(0, Loadout.GetSlotCount()).Select(slot => Loadout.GetAbilityAtSlot(slot)?.reference);

    [Fact]
    public void AnAbilityIsInOneSlotAtMostAndStaysThereOverARelaunch()
    {
        Loadout.TEMP_SETUP_LOADOUT_SINCE_THERES_NO_LOADOUT_SCREEN_YET();
        // There are only two slots yet, so index 2 is out of range and the call changes nothing.
        Loadout.SetSlotItem(2, Dart);
        Assert.Equal(["guard", "dart"], Slots);

        Rig.Give("loadout_slots");
        // Now the third slot exists. Dart moves there and leaves its old slot empty instead of
        // standing in both.
        Loadout.SetSlotItem(2, Dart);
        Assert.Contains("loadout_slots", Rig.Game.uiAlertController.GetMessageForItemType("keys")!.untouchedElementsByReference);
        Rig.Relaunch();
        Assert.Equal(["guard", null, "dart"], Slots);

        Rig.Give("loadout_slots", 20);
        // The count stops at 8 however many slots are owned.
        Assert.Equal(8, Loadout.GetSlotCount());
    }

    [Fact]
    public void UnequippingIsAnnouncedOnlyIfItEmptiesASlotAndAnUnknownAbilityEmptiesItsOwn()
    {
        var announced = 0;
        var item = Rig.Game.inventoryController.FindOrCreateItem<LoadoutItem>("loadout")!;
        Loadout.itemUnequiped += () => announced++;
        Loadout.SetSlotItem(0, Dart);
        // Written straight into the item, because the controller takes an ability and no ability
        // of this name exists.
        item.SetAbilityAtSlot(1, "withdrawn");

        Loadout.UnequipSlotItem(Dart);
        Loadout.UnequipSlotItem(Dart);

        Assert.Empty(Loadout.GetEqippedAbilities());
        // Only the first removal of dart was announced. The second found nothing to remove, and
        // dropping the unknown name was silent.
        Assert.Equal((1, ""), (announced, item.GetAbilityAtSlot(1)));
    }

    [Fact]
    public void ALevelIsPaidInFullOrNotAtAllAndCountsInAFightUntilItIsReset()
    {
        Content.StartWith("darts").StartWith("ink", 9);
        var first = Spar("dart");
        first.Close();
        // Nine ink against a cost of 10: refused, and the nine are kept, since one more is then
        // enough.
        Assert.False(Loadout.LevelUpAbility(Dart));
        Rig.Give("ink");
        Assert.True(Loadout.LevelUpAbility(Dart));
        Assert.Equal((0, true, 15), (Rig.Held("ink"), Loadout.IsMaxLevel(Dart), Loadout.CostToLevelUp(Dart)["ink"]));

        // The game is already running, so this enters the existing zone instead of defining it
        // again. No loadout is passed, and dart is still equipped from the first run.
        var run = new ZoneRun(Rig, "cave");
        run.Use("dart");
        Assert.Equal(985, HealthOf(run.Enemies[0]));

        Rig.Game.inventoryController.FindOrCreateItem<AbilityItem>("dart")!.ResetTraits(resetLifeTimeQuantity: false);
        Rig.Game.inventoryController.FindOrCreateItem<LoadoutItem>("loadout")!.ResetTraits(resetLifeTimeQuantity: false);
        Assert.Equal(0, Loadout.GetLevelOfAbility(Dart));
        Assert.Empty(Loadout.GetEqippedAbilities());
    }

    [Fact]
    public void ADebtOfAmmunitionIsForgivenOnceOnADevice()
    {
        Content.Ability("fan", fan => fan.ammo = "darts").StartWith("fan").StartWith("darts", -5);
        Assert.Equal(0, Rig.Held("darts"));

        Rig.Give("darts", -2);
        Rig.Relaunch();

        // The debt of 5 was cleared at the first start, but the relaunch leaves this later one
        // standing.
        Assert.Equal(-2, Rig.Held("darts"));
    }
}

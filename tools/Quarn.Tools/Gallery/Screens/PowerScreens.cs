/*
 * Lists pictures of the power page and its equipment, from made-up content. Foundry holds only the
 * machine; Grown adds products, levels and two pieces of equipment, and its arguments set how far
 * the game has come. The screens' steps build on each other: the tray needs Sustain first, and
 * dusting goes through Choose, which goes through Equip.
 */
using Quarn.Game.Data.Inventory.Items.Crafting;
using Quarn.Game.Data.Records;
using Quarn.Game.Data.Records.Crafting;
using Quarn.Game.Production.Screens.Equipping;
using Quarn.Game.Production.Screens.Recipes;

namespace Quarn.Tools.Gallery.Screens;

/// <summary>The power page from the first second to the late game, and its equipment.</summary>
internal sealed class PowerScreens : IScreenSet
{
    private const string c_machine = "PowerButton";

    /// <summary>
    /// The order counts, as Grown takes its products from the front: three recipes mean Slag, Ingot
    /// and Gearwheel.
    /// </summary>
    private static readonly string[] s_products = ["Slag", "Ingot", "Gearwheel", "Rivet", "Coolant", "Plate", "Flask", "Lens"];

    public IEnumerable<Screen> Screens =>
    [
        new("power-first", _ => { }) { Options = Foundry().ToOptions() },
        new("power-first-held", rig => rig.Press(c_machine)) { Options = Foundry().ToOptions(), SettleSeconds = 2.4 },
        new("power-middle", Sustain) { Options = Grown(recipes: 3, capacityLevel: 2, speedLevel: 18).ToOptions() },
        new("power-late", Sustain) { Options = Grown(recipes: 8, capacityLevel: 30, speedLevel: 2_450).ToOptions() },
        new("power-tray", OpenTray) { Options = Grown(3, 2, 18).ToOptions() },
        new("power-equipment", Equip) { Options = Grown(3, 2, 18).ToOptions() },
        new("power-equipment-dusting", AskToDust) { Options = Grown(3, 2, 18).ToOptions() },
        new("power-equipment-chooser", Choose) { Options = Grown(3, 2, 18).ToOptions() },
    ];

    /// <summary>
    /// The recipe comes first, since the edits and upgrades after it refer to "power".
    /// </summary>
    private static TestContent Foundry() => new TestContent()
        .Recipe("power", [], capacity: 400, speed: 2).Edit<RDRecipe>("power", recipe => recipe.readableName = "Power")
        .Upgradable("power_sustain_time", 5, 60, buyType: EBuyType.InstantRecipe)
        .Upgradable("power_growth_rate", 3).Upgradable("power_decay_time", 45)
        .Edit<RDPower>("power", power => power.isPowerDecayUpgradable = true);

    /// <summary>
    /// Asking for more recipes than there are products gives all of them. The callers pass 3 or 8,
    /// so the Slag and Ingot that the equipment's effects name are always there.
    /// </summary>
    private static TestContent Grown(int recipes, int capacityLevel, int speedLevel)
    {
        // The stock of power grows with the capacity level: level 2 starts with 600, level 30 with
        // 9,000.
        var content = Foundry().StartWith("power_maxCapacity", capacityLevel).StartWith("power_cyclesPerSecond", speedLevel)
            .StartWith("power_sustain_time", 4).StartWith("equip_slots", 2).StartWith("power", 300 * capacityLevel);
        foreach (var product in s_products.Take(recipes))
        {
            // Each product starts with its recipe owned and six capacity levels above the
            // machine's, so level 2 gives 8 and level 30 gives 36.
            content.Recipe(product, [("power", 1)], sustainSeconds: 600).StartWith($"{product}_recipe")
                .StartWith($"{product}_maxCapacity", capacityLevel + 6);
        }
        return content
            .Equipment(
                "Brass Governor", 25,
                (EEquipmentEffect.RecipeSpeedPercent, "power", 12), (EEquipmentEffect.RecipeVolumeAmount, "Slag", 2))
            .Equipment("Overpressured Twin-Chamber Crucible", 12_500, (EEquipmentEffect.RecipeMaxCapPercent, "Ingot", 1_250))
            .Edit<RDEquipment>("Brass Governor", piece =>
                piece.description = "Two weights on a spindle, forever arguing about speed.");
    }

    private static void Sustain(GameRig rig)
    {
        // Only recipes the game holds are touched, because FindOrCreateItem could otherwise create
        // those that this stage should not have. Each gets the full 600 seconds its recipe allows,
        // so it keeps running through the 8 seconds below and into the picture.
        foreach (var product in s_products.Where(product => rig.Held($"{product}_recipe") > 0))
            rig.Game.inventoryController.FindOrCreateItem<RecipeItem>($"{product}_recipe")!.remainingSustainTime = 600;
        rig.Hold(c_machine, 4);
        rig.Run(4);
    }

    private static void OpenTray(GameRig rig)
    {
        // The machine is worked before the tray opens, so the page behind it is already busy.
        Sustain(rig);
        rig.Give(TestContent.Coin, 14);
        rig.FindAll<PowerRecipeView>()[0].ToggleTrayOpen();
        // The machine slides down, out of the tray's way, over some seconds.
        rig.Run(15);
    }

    private static void Equip(GameRig rig)
    {
        // Two governors and one crucible are given but only one of each is equipped, in the two
        // slots Grown allows. One governor is thus left over.
        foreach (var piece in (string[])["Brass Governor", "Overpressured Twin-Chamber Crucible", "Brass Governor"])
            rig.Give(piece, 1);
        rig.Step(2);
        rig.Click("Equipment");
        foreach (var piece in (string[])["Brass Governor", "Overpressured Twin-Chamber Crucible"])
        {
            rig.Run(0.5);
            // Slots and the chooser's entries are the same kind of view. First takes an empty
            // slot, which is a different one on each round as the last has been filled; it is
            // clicked by its place, as it has no item to name it.
            rig.ClickAt(rig.FindAll<EquipmentItemView>().First(slot => slot.SlottedItem is null).Transform.WorldRect.Center);
            rig.Run(0.5);
            // Last takes the latest match, so an entry of the chooser is preferred to a view that
            // comes earlier on the page.
            rig.Click(rig.FindAll<EquipmentItemView>().Last(entry => entry.SlottedItem?.GetEquipmentModelReference() == piece));
            rig.Click("Equip");
        }
        rig.Run(0.5);
    }

    private static void AskToDust(GameRig rig)
    {
        // The dusting button belongs to the chooser, so that must be open first.
        Choose(rig);
        rig.Click("Dust - Reward");
    }

    private static void Choose(GameRig rig)
    {
        Equip(rig);
        rig.Click("Brass Governor");
    }
}

/*
 * Plays the game through a GameRig started from a saved game, late or in its first minutes, and
 * asserts on what is then held, shown or laid out. Two tests enter zones and let scenes and clicks
 * run their course, and the other two open the ability chooser. Each test builds its own rig and
 * disposes of it at the end.
 */
using Quarn.Game.Combat.Screens.Loadout;

namespace Quarn.Game.Tests.Combat.Screens;

[LongRunning]
public sealed class ShippedZonesTests
{
    [Fact]
    public void EveryZoneCanBeWalkedToItsEndAndWhatIsMetOnTheWayFitsTheScreen()
    {
        using var rig = new GameRig(SavedGames.LateGame);
        var zones = rig.Game.zoneController;
        Assert.NotEmpty(zones.GetAvailableZones());

        // ToList copies the zones before the first visit, so one gained during a run cannot
        // disturb the loop.
        foreach (var zone in zones.GetAvailableZones().Values.ToList())
        {
            rig.Visit(zone.reference);
            rig.PassScenesUntil(() =>
            {
                // Checked inside the condition, so that faults are caught on the way and not just
                // in the last scene.
                Assert.Empty(rig.LayoutFaults());
                return zones.currentZoneState!.runFinalized;
            });

            Assert.True(zones.GetStepIndex() >= zone.encounters.Count, $"{zone.reference} ended early");
            rig.ClickThrough("Close");
        }
    }

    [Fact]
    public void PatchKitsSharedByTwoEquippedAbilitiesRunOutAtNone()
    {
        using var rig = new GameRig(SavedGames.LateGame);
        rig.Equip("patch_up", "purge");
        // Fewer kits for a shorter run; the workshop goes on making them until the zone is entered.
        rig.Give("patch", 3 - rig.Held("patch"));
        rig.Visit("slag_yards");
        var zones = rig.Game.zoneController;

        // Twelve rounds ask for up to 24 uses, well beyond the few kits held, so the count has to
        // stop at 0 and not fall below it.
        for (var round = 0; round < 12; round++)
        {
            rig.ClickForAFrame("Patch Up");
            rig.Run(1.3);
            rig.ClickForAFrame("Lye Wash");
            rig.Run(8);
        }

        Assert.Equal(0, zones.GetAmmoForAbility("patch"));
    }

    [Fact]
    public void ANewPlayerFindsTheStarterAbilityInTheChooserAsItIsSetAtFirst()
    {
        using var rig = new GameRig(SavedGames.FirstMinutes);
        rig.Give("slag_yards");
        rig.Run(1);
        rig.ClickThrough("TabZone", "Empty slot");

        Assert.Contains("Spanner", rig.TextsIn(nameof(LoadoutPopupView)));
    }

    [Fact]
    public void TheDetailsOfEveryAbilityFitTheChooser()
    {
        using var rig = new GameRig(SavedGames.LateGame);
        // "Hidden" is pressed so that abilities without ammunition are listed too, since the loop
        // clicks each owned one by name.
        rig.ClickThrough("TabZone", rig.Game.loadoutController.GetEqippedAbilities()[0].readableName, "Tune", "Hidden", "Close");

        foreach (var ability in rig.Game.loadoutController.GetAllOwnedSlottedItems())
        {
            rig.Click(ability.readableName);
            rig.Run(0.6);
            Assert.Contains(ability.description, rig.TextsIn(nameof(LoadoutPopupView)));
            Assert.Empty(rig.LayoutFaults());
        }
    }
}

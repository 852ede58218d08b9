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

        foreach (var zone in zones.GetAvailableZones().Values.ToList())
        {
            rig.Visit(zone.reference);
            rig.PassScenesUntil(() =>
            {
                Assert.Empty(rig.LayoutFaults());
                return zones.currentZoneState!.runFinalized;
            });

            Assert.True(zones.GetStepIndex() >= zone.encounters.Count, $"{zone.reference} ended early");
            rig.ClickThrough("Close");
        }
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

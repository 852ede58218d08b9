/*
 * Lists pictures of the zone page, the loadout and runs, taken from saved games instead of made-up
 * content. The run screens go through Run, which enters a zone and passes its scenes until a
 * condition holds, such as a given foe being faced or the run being over. The other screens click
 * their way through the page, taking names from the game where they differ from save to save.
 */
using Quarn.Game.Combat.Actors;
using Quarn.Game.Combat.Screens.SceneViews;

namespace Quarn.Tools.Gallery.Screens;

/// <summary>The zone page, the loadout and runs as a player of the shipped content meets them.</summary>
internal sealed class PlayedCombatScreens : IScreenSet
{
    /// <summary>
    /// The scene a run stops at is told by what is on screen: two choices mean the fork, three the
    /// rest. A change to the shipped content that alters these counts, or a foe's name, moves or
    /// breaks the picture. The boss screens settle for 3 to 7 seconds, so that the fight is under
    /// way.
    /// </summary>
    public IEnumerable<Screen> Screens =>
    [
        new("zones-first-minutes-loadout", OpenTheVeryFirstSlot) { Options = SavedGames.FirstMinutes },
        new("zones-first-day", rig => rig.Click("TabZone")) { Options = SavedGames.FirstDay },
        new("zones-first-day-loadout", OpenFirstSlot) { Options = SavedGames.FirstDay },
        new("zones-first-day-info", OpenFirstZonesInfo) { Options = SavedGames.FirstDay },
        new("zones-late-game", rig => rig.Click("TabZone")) { Options = SavedGames.LateGame },
        new("zones-late-game-loadout", OpenFirstSlot) { Options = SavedGames.LateGame },
        new("zones-first-minutes-arrival", FirstArrival) { Options = SavedGames.FirstMinutes },
        Run("zones-first-day-long-text", SavedGames.FirstDay, "burning_seam", rig => rig.FindAll<TextSceneView>().Count > 0
            && rig.Game.inventoryController.QuantityOfItem("burning_seam_ending") > 0),
        Run("zones-first-day-fork", SavedGames.FirstDay, "slag_yards", rig => rig.FindAll<ChoiceView>().Count == 2),
        Run("zones-first-day-boss", SavedGames.FirstDay, "slag_yards", Faces("The Yard Dog")) with { SettleSeconds = 3 },
        Run("zones-late-game-rest", SavedGames.LateGame, "first_furnace", rig => rig.FindAll<ChoiceView>().Count == 3),
        Run("zones-late-game-boss", SavedGames.LateGame, "first_furnace", Faces("The Long Cold")) with { SettleSeconds = 7 },
        Run("zones-late-game-boss-and-organ", SavedGames.LateGame, "silent_minster", Faces("The Cantor")) with { SettleSeconds = 5 },
        Run("zones-late-game-summary", SavedGames.LateGame, "first_furnace", IsOver) with { SettleSeconds = 2 },
    ];

    /// <summary>
    /// The condition is passed as a function because it must be asked again as the run moves on.
    /// </summary>
    private static Screen Run(string name, GameOptions save, string zone, Func<GameRig, bool> hasArrived) => new(name, rig =>
    {
        rig.Visit(zone);
        rig.PassScenesUntil(() => hasArrived(rig));
    })
    { Options = save };

    /// <summary>
    /// False while the player has no target, or one that is not an AI actor, so it can be asked
    /// between fights.
    /// </summary>
    private static Func<GameRig, bool> Faces(string name) => rig =>
        rig.Player().actorState.enemyTarget is AIActorController enemy && enemy.monster.readableItemName == name;

    private static bool IsOver(GameRig rig) => rig.Game.zoneController.currentZoneState!.runFinalized;

    private static void OpenTheVeryFirstSlot(GameRig rig)
    {
        // The zone is put into the inventory first, and the game gets a second to take it in
        // before the zone page is opened.
        rig.Game.inventoryController.Transaction("slag_yards", 1, "gallery", null);
        rig.Run(1);
        rig.ClickThrough("TabZone", "Empty slot");
    }

    // The words that open the first run.
    private static void FirstArrival(GameRig rig)
    {
        // A run needs something equipped, so the empty slot is filled before the zone is visited.
        OpenTheVeryFirstSlot(rig);
        rig.ClickThrough("Equip", "Continue");
        rig.Visit("slag_yards");
        rig.Run(1);
    }

    private static void OpenFirstZonesInfo(GameRig rig)
    {
        rig.Click("TabZone");
        rig.Click("InformationOutline", near: "The Slag Yards");
    }

    private static void OpenFirstSlot(GameRig rig)
    {
        rig.Click("TabZone");
        // The ability's name comes from the save, so the click follows whatever is equipped first.
        // A save with nothing equipped would throw here.
        rig.Click(rig.Game.loadoutController.GetEqippedAbilities()[0].readableName);
    }
}

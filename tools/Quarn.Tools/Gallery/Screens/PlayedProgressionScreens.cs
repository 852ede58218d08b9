/*
 * Lists pictures of quests, prestige and the profile, taken from saved games. Most are a chain of
 * clicks given to Of; the two that must first ask the game for a name, or hand the player an item,
 * have methods of their own.
 */
using Quarn.Harness.Playing;

namespace Quarn.Tools.Gallery.Screens;

/// <summary>Quests, prestige and the profile as a player of the shipped content meets them.</summary>
internal sealed class PlayedProgressionScreens : IScreenSet
{
    public IEnumerable<Screen> Screens =>
    [
        Of("quests-played-first-minutes", SavedGames.FirstMinutes, "TabQuest"),
        Of("quests-played-late-game", SavedGames.LateGame, "TabQuest"),
        Of("prestige-played-late-game", SavedGames.LateGame, "Prestige"),
        new("prestige-played-locked", OpenBeforeItIsEarned) { Options = SavedGames.FirstDay },
        Of("prestige-played-confirm", SavedGames.LateGame, "Prestige", "Prestige…"),
        new("prestige-played-upgrade", OpenFirstUpgrade) { Options = SavedGames.LateGame },
        Of("profile-played-first-day", SavedGames.FirstDay, "Profile"),
        Of("profile-played-title", SavedGames.LateGame, "Profile", "Title"),
        Of("profile-played-badge", SavedGames.LateGame, "Profile", "Badge"),
        Of("profile-played-dye", SavedGames.LateGame, "Profile", "Badge dye"),
    ];

    /// <summary>
    /// The clicks are made in order, each on what the one before has opened: "Prestige" opens the
    /// page and "Prestige…", with its ellipsis, is another button on it.
    /// </summary>
    private static Screen Of(string name, GameOptions save, params Target[] clicks) =>
        new(name, rig => rig.ClickThrough(clicks)) { Options = save };

    private static void OpenBeforeItIsEarned(GameRig rig)
    {
        // The first-day save needs the item that unlocks the tab before the tab can be clicked.
        // The steps after it let the game take the item in.
        rig.Give(rig.Game.prestigeController.PrestigeTabUnlockerName()!);
        rig.Step(2);
        rig.Click("Prestige");
    }

    /// <summary>
    /// The first upgrade's name is read from the game, so the click still finds it if the content
    /// renames or reorders its upgrades.
    /// </summary>
    private static void OpenFirstUpgrade(GameRig rig) =>
        rig.ClickThrough("Prestige", rig.Game.prestigeController.GetAllPrestigeItems()[0].readableItemName!);
}

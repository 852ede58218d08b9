/*
 * Takes the shipped game's production pages from saved games, by clicking a chain of buttons.
 * EarlyAndLate makes two screens of one chain, so "power" gives "played-early-power" and
 * "played-late-power"; Late makes only the second kind.
 */
namespace Quarn.Tools.Gallery.Screens;

/// <summary>The pages of production as the shipped game fills them, in its first minutes and near its end.</summary>
internal sealed class PlayedProductionScreens : IScreenSet
{
    public IEnumerable<Screen> Screens =>
    [
        .. EarlyAndLate("power", "TabPower", "ChevronDown"),
        .. EarlyAndLate("production", "TabProduction"),
        .. EarlyAndLate("research", "TabResearch"),
        Late("inventory", "TabProduction", "Inventory"),
        Late("boosters", "TabPower", "ChevronDown", "RecipeBoosterView"),
        Late("equipment", "TabPower", "Equipment"),
        Late("exchange", "TabNPC", "Exchange"),
    ];

    /// <summary>
    /// The early screen is a copy of the late one with another name and save, so both follow the
    /// same clicks.
    /// </summary>
    private static Screen[] EarlyAndLate(string name, params string[] buttons) =>
        [Late(name, buttons) with { Name = $"played-early-{name}", Options = SavedGames.FirstMinutes }, Late(name, buttons)];

    private static Screen Late(string name, params string[] buttons) => new($"played-late-{name}", rig =>
    {
        // The order matters: each button may only appear once the one before has opened its page,
        // which the 0.4 seconds allow for.
        foreach (var button in buttons)
        {
            rig.Click(button);
            rig.Run(0.4);
        }
    })
    {
        Options = SavedGames.LateGame,
    };
}

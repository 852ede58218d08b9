namespace Quarn.Game.Data.Inventory.Items;

/// <summary>
/// Where an item that is researched keeps its research: the units paid so far, and the seconds until the next unit. A
/// researchable and an upgrade keep them under the same trait names.
/// </summary>
internal static class ResearchTraits
{
    private const string c_progress = "progress";
    private const string c_countdown = "countdown";

    public static long ProgressOf(Item item) => item.GetTraitLong(c_progress, 0);

    public static void SetProgress(Item item, long units) => item.SetItemTrait(c_progress, units);

    public static double CountdownOf(Item item) => item.GetTraitDouble(c_countdown, 0);

    public static void SetCountdown(Item item, double seconds) => item.SetItemTrait(c_countdown, seconds);
}

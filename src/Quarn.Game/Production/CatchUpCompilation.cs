using System.Reflection;
using System.Runtime.CompilerServices;
using System.Threading.Tasks;
using Quarn.Game.Combat;
using Quarn.Game.Data.Caches;
using Quarn.Game.Data.Caches.Domains;
using Quarn.Game.Data.Definitions;
using Quarn.Game.Data.Definitions.Crafting;
using Quarn.Game.Data.Inventory.Storage;
using Quarn.Game.Data.Rules;
using Quarn.Game.Progression.MiniEvents;
using Quarn.Game.Progression.Quests;
using Quarn.Game.Progression.Story;
using Quarn.Game.Social.Leaderboards;
using Quarn.Game.UI.Notices;

namespace Quarn.Game.Production;

/// <summary>
/// The catch-up after an absence makes hundreds of thousands of calls within its one frame, early in a start. Code compiled
/// ahead of time that gets that hot is compiled again with counters in it, and only later for good, so most of the catch-up would
/// run in that slow middle stage. Its hot methods are marked to be compiled optimised at once instead, which this does for all
/// of them on another core while the start waits for sign-in and the services.
/// </summary>
public static class CatchUpCompilation
{
    // Every class with a method on the catch-up's path that is marked to be optimised at once.
    private static readonly Type[] s_classes =
    [
        typeof(OfflineGenerationController), typeof(RecipeController), typeof(ResearchController), typeof(PowerController),
        typeof(SpeedBoosterController), typeof(MiniEventController), typeof(EquipmentController),
        typeof(InventoryController), typeof(QuarnInventoryController), typeof(BaseInventoryItem), typeof(Recipe),
        typeof(Upgradable), typeof(Formula), typeof(Amount),
        // The trackers, which hear of every transaction.
        typeof(GlobalLeaderboardController), typeof(QuestController), typeof(LoadoutController),
        typeof(SharedDataCacheController), typeof(RuntimeRecipesCache), typeof(StoryLogController), typeof(ZoneController),
        typeof(FTUEController), typeof(ItemConverterController), typeof(UIAlertController),
    ];

    private static int s_started;

    /// <summary>The methods to compile, in the order of their classes above.</summary>
    public static IEnumerable<MethodInfo> Methods() =>
        s_classes.SelectMany(type => type.GetMethods(
                BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly))
            .Where(IsOptimisedAtOnce);

    public static bool IsOptimisedAtOnce(MethodBase method) =>
        (method.MethodImplementationFlags & MethodImplAttributes.AggressiveOptimization) != 0;

    /// <summary>Once a process. Compiling changes nothing that the game does, only when the time for it is spent.</summary>
    public static void StartInBackground()
    {
        if (Interlocked.Exchange(ref s_started, 1) == 0)
            _ = Task.Run(Compile);
    }

    public static void Compile()
    {
        foreach (var method in Methods())
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
    }
}

using System.Reflection;
using Quarn.Game.Core.Root.Lifecycle;
using Quarn.Game.Data.Inventory;

namespace Quarn.Harness.Fixtures;

/// <summary>What a root has registered, in the order of every lifecycle call. The game itself keeps the list to the root.</summary>
public static class RegisteredControllers
{
    private static readonly FieldInfo s_list =
        typeof(BrelkCore).GetField("m_baseControllers", BindingFlags.NonPublic | BindingFlags.Instance)!;

    public static IReadOnlyList<BrelkController> Of(BrelkCore root) => (List<BrelkController>)s_list.GetValue(root)!;

    private static readonly FieldInfo s_trackers =
        typeof(InventoryController).GetField("m_progressTrackers", BindingFlags.NonPublic | BindingFlags.Instance)!;

    /// <summary>Those who hear of each transaction before it applies, in the order in which they hear.</summary>
    public static IReadOnlyList<IInventoryProgressTracker> TrackersOf(InventoryController inventory) =>
        (List<IInventoryProgressTracker>)s_trackers.GetValue(inventory)!;
}

namespace Quarn.Engine;

/// <summary>Lets the game say when much has just become garbage.</summary>
public static class Memory
{
    private const double c_secondsBetweenCollections = 30;

    private static readonly RuntimeLocal<double> s_nextAllowedAt = new();

    /// <summary>Asks for a full collection in the background. Requests that follow closely on one another share it.</summary>
    public static void RequestCollection()
    {
        if (Clock.RealTime < s_nextAllowedAt.Value)
            return;

        s_nextAllowedAt.Value = Clock.RealTime + c_secondsBetweenCollections;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Optimized, blocking: false);
    }

    /// <summary>
    /// Collects everything now, compacts, and hands what is free back to the system. It blocks for some tens of milliseconds,
    /// so it belongs after a load, whose garbage would otherwise lie in the oldest generation for a long time.
    /// </summary>
    public static void Compact() =>
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
}

using Quarn.Engine;
using Quarn.Engine.Storage;
using Quarn.Game.Core.IO;
using Quarn.Game.Platform;

namespace Quarn.Platform.Store;

/// <summary>The purchases that are paid and not confirmed, for each player. They outlive the game's own files.</summary>
internal static class ReceiptFile
{
    private static string FilePath => Path.Combine(App.PlatformFolder, "receipts.json");

    public static List<StoreProduct> Of(string player) => Read().GetValueOrDefault(player) ?? [];

    /// <summary>Has the change on disk before it returns.</summary>
    public static void Change(string player, Action<List<StoreProduct>> change)
    {
        var all = Read();
        change(all[player] = all.GetValueOrDefault(player) ?? []);
        AtomicFile.Write(FilePath, JSONHelper.ToJson(all, Formatting.None));
    }

    private static Dictionary<string, List<StoreProduct>> Read()
    {
        if (!File.Exists(FilePath))
            return [];
        if (JSONHelper.Parse<Dictionary<string, List<StoreProduct>>>(File.ReadAllText(FilePath)) is { } all)
            return all;

        EngineLog.Warning($"The store's receipts cannot be read, and are kept as {AtomicFile.KeepAside(FilePath)}");
        return [];
    }
}

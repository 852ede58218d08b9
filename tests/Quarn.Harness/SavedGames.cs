using System.Text.Json.Nodes;
using Quarn.Game.Core.IO;
using Quarn.Game.Data.Inventory.Storage;

namespace Quarn.Harness;

/// <summary>
/// Games of the shipped content that are under way: <c>new GameRig(SavedGames.FirstDay)</c>. The playthrough tool made the saves,
/// and makes them anew with <c>--saves tests/Quarn.Harness/Saves</c>.
/// </summary>
public static class SavedGames
{
    private const string c_savedAt = "saved_at";
    private const string c_items = "items";

    /// <summary>Eight minutes in: the first recipes, research and quests, but no zone and no trade yet.</summary>
    public static GameOptions FirstMinutes => Named("first-minutes");

    /// <summary>The first evening: every tab is open.</summary>
    public static GameOptions FirstDay => Named("first-day");

    /// <summary>The visit in which the last zone was won, some prestiges later: every recipe runs.</summary>
    public static GameOptions LateGame => Named("late-game");

    /// <summary>Writes the player's items, one to a line, and the time.</summary>
    public static void Write(GameRig rig, string path)
    {
        var items = JsonNode.Parse(JSONHelper.ToJson(rig.Game.inventoryController.GetSaveStorageDict(), Formatting.None))![c_items]!.AsArray();
        var lines = items.Select(item => WithoutUploadState(item!.AsObject()).ToJsonString()).Order(StringComparer.Ordinal);
        File.WriteAllText(path, $"{{\"{c_savedAt}\":\"{rig.Time.GetUtcNow():O}\",\"{c_items}\":[\n{string.Join(",\n", lines)}\n]}}\n");
    }

    /// <summary>Gives a new player the saved items, and launches again at the moment of the save.</summary>
    internal static void Resume(GameRig rig, string name)
    {
        using var reader = new StreamReader(typeof(SavedGames).Assembly.GetManifestResourceStream(name)
            ?? throw new RigException($"There is no save \"{name}\"."));
        var json = reader.ReadToEnd();
        var inventory = rig.Game.inventoryController;
        inventory.parseJson(json, fromServer: false);
        inventory.Save();
        rig.Crash();

        var untilSaved = JsonNode.Parse(json)![c_savedAt]!.GetValue<DateTimeOffset>() - rig.Time.GetUtcNow();
        rig.Relaunch(untilSaved > TimeSpan.Zero ? untilSaved : TimeSpan.Zero);
    }

    private static GameOptions Named(string name) => new() { ShippedContent = true, Save = name };

    private static JsonObject WithoutUploadState(JsonObject item)
    {
        item.Remove(BaseInventoryItem.c_isDirty);
        item.Remove(BaseInventoryItem.RequiredItemTraits.mc_sDirtyTraits);
        return item;
    }
}

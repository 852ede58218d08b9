using Quarn.Game.Data.Records;
using Quarn.Game.Data.Records.Crafting;
using Quarn.Game.Data.Records.Fighting;
using Quarn.Game.Data.Records.Progress;
using Quarn.Game.Data.Reference;

namespace Quarn.Tools.Playthrough;

/// <summary>When each thing first happened, counted from the first press.</summary>
internal sealed class Journal
{
    private readonly GameRig m_rig;
    private readonly TextWriter m_diary;
    private readonly DateTimeOffset m_start;
    private readonly Dictionary<string, TimeSpan> m_firsts = [];

    // What can be met: items, which Look finds by itself, and the monsters, equipment and story logs besides.
    private readonly List<string> m_items;
    private readonly List<string> m_others;
    private readonly HashSet<string> m_features;

    public Journal(GameRig rig, TextWriter diary)
    {
        (m_rig, m_diary, m_start) = (rig, diary, rig.Time.GetUtcNow());
        var data = rig.Game.quarnDataStoreController.Data!;
        var records = data.registeredDepots.Values.SelectMany(depot => depot!.GetBaseDocuments()).ToList();
        var eventQuests = records.OfType<RDEventQuest>().SelectMany(each => each.questsInEventChain!);

        m_features = [.. References(record => record is RDResearchable or RDSpeedBooster or RDQuest or RDAbility { maxLevel: > 0 })
            .Except(eventQuests)];
        m_items = [.. m_features, .. References(record => record is RDUpgradable or RDMiniEvent)];
        m_others = [.. References(record => record is RDMonster or RDEquipment or RDStoryLog)];
        ZoneReferences = [.. References(record => record is RDZone)];

        IEnumerable<string> References(Func<BaseEntityDocument, bool> which) =>
            records.Where(which).Select(record => record is RDRecipe ? record.reference + "_recipe" : record.reference);
    }

    public List<string> ZoneReferences { get; }

    public TimeSpan Now => m_rig.Time.GetUtcNow() - m_start;

    /// <summary>When a recipe, zone, ability or feature was first held, or a quest made way for the next.</summary>
    public IEnumerable<TimeSpan> Novelties =>
        m_firsts.Where(first => m_features.Contains(first.Key)).Select(first => first.Value).Order();

    /// <summary>When the player found something to do.</summary>
    public List<TimeSpan> Actions { get; } = [];

    public IEnumerable<string> Unreached => m_items.Concat(m_others).Where(thing => !Has(thing));

    public static string Format(TimeSpan time) =>
        time.TotalHours < 1 ? $"{time:m\\:ss}" : $"day {time.Days + 1}, {time.Hours} h {time.Minutes:00}";

    public bool Has(string thing) => m_firsts.ContainsKey(thing);

    public TimeSpan? TimeOf(string thing) => m_firsts.TryGetValue(thing, out var time) ? time : null;

    /// <summary>Only the first time counts.</summary>
    public void Note(string thing)
    {
        if (m_firsts.TryAdd(thing, Now))
            Write(thing);
    }

    public void Write(string line) => m_diary.WriteLine($"{Format(Now),16}  {line}");

    /// <summary>Notes what the player holds, and has been told, for the first time.</summary>
    public void Look()
    {
        var game = m_rig.Game;
        foreach (var item in m_items.Where(item => !Has(item) && game.inventoryController.QuantityOfItem(item) > 0))
            Note(item);
        foreach (var piece in game.equipmentController.GetAllOwnedEquipment())
            Note(piece.GetEquipmentModelReference());
        foreach (var log in game.storyLogController.GetUnlockedStoryLogs())
            Note(log.reference);
    }
}

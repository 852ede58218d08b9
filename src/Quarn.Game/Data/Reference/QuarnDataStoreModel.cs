using System.Text.Json.Serialization;

namespace Quarn.Game.Data.Reference;

/// <summary>All of the game's reference data. The live model stays the same object, and takes over new depots one by one.</summary>
[JsonConverter(typeof(StoreModelConverter))]
public sealed partial class QuarnDataStoreModel : CasualDataStoreModel
{
    private static readonly string[][] s_sharedNameSpaces =
    [
        [c_textScenesDepotKey, c_fightScenesDepotKey, c_choiceScenesDepotKey, c_questScenesDepotKey, c_bundleScenesDepotKey],
        [c_healthDiffDepotKey, c_buffsDepotKey],
        [
            c_statusEffectsImmuneToBuffDepotKey, c_statusEffectsReflectDamageDepotKey,
            c_statusEffectsStatModifierDepotKey, c_statusEffectsStunDepotKey,
        ],
    ];

    // One entry for each depot, in the order of registration, that takes over its depot from a new model.
    private readonly List<Action<QuarnDataStoreModel, DataSource>> m_rows = [];

    public QuarnDataStoreModel()
    {
        AddDepots();
        RefreshMultiReferenceDepots();
    }

    /// <summary>A depot that the new model lacks, or has without entries, keeps the records that it had.</summary>
    public override bool OnDataStoreUpdated(StoreModel? newDataStore, DataSource dataSource)
    {
        if (newDataStore is not QuarnDataStoreModel quarnModel)
            return RefuseUpdate();

        foreach (var takeOver in m_rows)
            takeOver(quarnModel, dataSource);

        RefreshMultiReferenceDepots();
        return base.OnDataStoreUpdated(newDataStore, dataSource);
    }

    public void RefreshMultiReferenceDepots()
    {
        multiReferenceDepots.Clear();
        foreach (var names in s_sharedNameSpaces)
            multiReferenceDepots.Add([.. names.Select(name => registeredDepots[name]!)]);
    }

    private delegate ref DepotEntity<T> DepotField<T>(QuarnDataStoreModel model) where T : BaseEntityDocument;

    private void Add<T>(string name, DepotField<T> field, bool countsTowardsInventoryLimits = false, string? prefix = null)
        where T : BaseEntityDocument
    {
        field(this) = new DepotEntity<T>(this, countsTowardsInventoryLimits, prefix);
        RegisterDepot(name, field(this), DataSource.None);
        m_rows.Add((newModel, dataSource) => TakeOver(name, field, newModel, dataSource));
    }

    private void TakeOver<T>(string name, DepotField<T> field, QuarnDataStoreModel newModel, DataSource dataSource)
        where T : BaseEntityDocument
    {
        if (field(newModel) is not { } depot || !depot.IsValid())
            return;

        field(this) = depot;
        RegisterDepot(name, depot, dataSource);
    }
}

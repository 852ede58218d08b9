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

    public QuarnDataStoreModel()
    {
        AddDepots();
        RefreshMultiReferenceDepots();
    }

    /// <summary>A depot that the new model lacks, or has without entries, keeps the records that it had.</summary>
    public override bool OnDataStoreUpdated(StoreModel? newDataStore, DataSource dataSource)
    {
        if (newDataStore is not QuarnDataStoreModel)
            return RefuseUpdate();

        foreach (var (name, depot) in newDataStore.registeredDepots)
        {
            if (depot?.IsValid() == true)
                RegisterDepot(name, depot, dataSource);
        }

        RefreshMultiReferenceDepots();
        return base.OnDataStoreUpdated(newDataStore, dataSource);
    }

    public void RefreshMultiReferenceDepots()
    {
        multiReferenceDepots.Clear();
        foreach (var names in s_sharedNameSpaces)
            multiReferenceDepots.Add([.. names.Select(name => registeredDepots[name]!)]);
    }

    private void Add<T>(string name, bool countsTowardsInventoryLimits = false, string? prefix = null)
        where T : BaseEntityDocument =>
        RegisterDepot(name, new DepotEntity<T>(this, countsTowardsInventoryLimits, prefix), DataSource.None);

    private DepotEntity<T> Depot<T>() where T : BaseEntityDocument => (DepotEntity<T>)GetDepotByClass(typeof(T).Name)!;
}

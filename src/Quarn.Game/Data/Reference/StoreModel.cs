using Quarn.Game.Data.Loading;

namespace Quarn.Game.Data.Reference;

/// <summary>The depots of one data store, by name, in the order in which the service is asked for them.</summary>
public abstract class StoreModel
{
    private List<string> m_overrideDepotQueryNames = [];

    public DataStoreController? m_parentController { get; private set; }

    public OrderedDictionary<string, IBaseDepotEntity?> registeredDepots { get; } = [];

    public OrderedDictionary<string, string> classToDepotName { get; } = [];

    /// <summary>Groups of depots whose records share one space of references.</summary>
    public List<HashSet<IBaseDepotEntity>> multiReferenceDepots { get; } = [];

    /// <summary>Takes over what a freshly parsed model holds.</summary>
    /// <returns>False when there is no new model, or one of another kind.</returns>
    public abstract bool OnDataStoreUpdated(StoreModel? newDataStore, DataSource dataSource);

    /// <summary>Registering a name again replaces its depot and keeps its place in the order.</summary>
    public void RegisterDepot<T>(string depotName, DepotEntity<T>? depot, DataSource dataSource) where T : BaseEntityDocument
    {
        registeredDepots[depotName] = depot;
        if (depot is null)
            return;

        classToDepotName[depot.ClassName()] = depotName;
        depot.SetDataSource(dataSource);
        depot.PostProcessData();
    }

    public void RegisterController(DataStoreController parentController) => m_parentController = parentController;

    public VersionPlatform GetPlatform() => Controller.m_currentPlatform;

    public Version GetVersion() => Controller.m_currentVersion;

    /// <summary>The depots to ask for in the next query. An override serves one call.</summary>
    public List<string> GetMetadata()
    {
        if (!AreOverrideDepotsSet())
            return [.. registeredDepots.Keys];

        var names = m_overrideDepotQueryNames;
        m_overrideDepotQueryNames = [];
        return names;
    }

    public void SetOverrideQueryDepots(IEnumerable<string> depotNames) => m_overrideDepotQueryNames = [.. depotNames];

    public bool AreOverrideDepotsSet() => m_overrideDepotQueryNames.Count > 0;

    public string GetDepotNameByClass(string className) => classToDepotName.GetValueOrDefault(className, className);

    public IBaseDepotEntity? GetDepotByClass(string? className) =>
        classToDepotName.TryGetValue(className ?? "", out var depotName) ? registeredDepots.GetValueOrDefault(depotName) : null;

    public string GetDepotClassName(string depotName) =>
        classToDepotName.FirstOrDefault(mapping => mapping.Value == depotName).Key ?? depotName;

    public string GetDepotName(IBaseDepotEntity depot) =>
        registeredDepots.FirstOrDefault(registered => ReferenceEquals(registered.Value, depot)).Key ?? "";

    private DataStoreController Controller => m_parentController!;
}

namespace Quarn.Game.Data.Loading;

/// <summary>A store over one class of model. Each document is parsed into a new model, which the live one then merges.</summary>
public class DataStore<T> : BaseDataStore where T : StoreModel, new()
{
    private readonly T m_DataStore = new();

    public T Data => m_DataStore;

    public override void RegisterController(DataStoreController parentController)
    {
        base.RegisterController(parentController);
        Data.RegisterController(parentController);
    }

    public override StoreModel GetBaseStoreData() => Data;

    public override StoreMetaData GetMetadata() =>
        new(Data.GetMetadata(), m_getTestGroups is null ? new Dictionary<string, string>() : m_getTestGroups());

    public override bool LoadData(string? rawData, bool isPartialResult, DataSource dataSource)
    {
        if (ValidateJsonData(rawData))
            return OnDatastoreUpdated(ReadModel(rawData), dataSource);

        EngineLog.Error("Invalid JSON provided to: " + GetType().Name);
        return false;
    }

    /// <summary>Does nothing: the game only reads reference data.</summary>
    public override void SaveData(string savePath)
    {
    }

    /// <summary>Empty: the game only reads reference data.</summary>
    public override string GetJSON() => "";

    /// <summary>A new model of the document, or null when it is none.</summary>
    protected virtual T? ReadModel(string? rawData) => JSONHelper.Parse<T>(rawData);

    protected virtual bool OnDatastoreUpdated(T? newModel, DataSource dataSource)
    {
        // The depots that are taken over keep the new model as their parent, and ask it for platform and version.
        newModel?.RegisterController(m_parentController);
        return Data.OnDataStoreUpdated(newModel, dataSource);
    }
}

/// <summary>A store whose model the framework's services can read.</summary>
public class CasualDataStore<T> : DataStore<T> where T : CasualDataStoreModel, new()
{
    public CasualDataStoreModel CasualData => Data;
}

/// <summary>The framework's own store, which has no depots.</summary>
public sealed class CasualDataStore : CasualDataStore<CasualDataStoreModel>;

/// <summary>The game's store.</summary>
public sealed class QuarnDataStore : CasualDataStore<QuarnDataStoreModel>
{
    /// <summary>Takes the packaged document's model where it was read ahead.</summary>
    protected override QuarnDataStoreModel? ReadModel(string? rawData) =>
        EngineRuntime.Current.FindService<PackagedDocumentAhead>()?.TakeModel(rawData) ?? base.ReadModel(rawData);
}

namespace Quarn.Game.Data.Loading;

/// <summary>Hears that a provider has a text in its <see cref="BaseProvider.m_data"/>, or has failed to get one.</summary>
/// <param name="isPartial">More answers of the same load will follow.</param>
public delegate void DataLoaded(bool success, BaseProvider provider, bool isPartial);

/// <summary>A source of reference-data documents.</summary>
public abstract class BaseProvider
{
    public float Progress { get; protected set; }

    /// <summary>The text of the last load.</summary>
    public string? m_data { get; private set; }

    /// <summary>Null only until the provider is given to a store.</summary>
    public BaseDataStore m_activeDataStore { get; internal set; } = null!;

    public abstract bool LoadData(DataLoaded onDataLoaded);

    public abstract bool LoadDataAsync(DataLoaded onDataLoaded);

    public abstract DataSource GetDataSourceValue();

    public virtual bool SupportsAsync() => false;

    public bool LoadData(DataLoaded onDataLoaded, bool asyncLoad) =>
        asyncLoad ? LoadDataAsync(onDataLoaded) : LoadData(onDataLoaded);

    public StoreMetaData GetStoreMetadata() => m_activeDataStore.GetMetadata();

    /// <summary>What the listener throws is logged, so that the rest of the load goes on.</summary>
    protected virtual void ProcessData(string? rawData, bool success, bool isPartial, DataLoaded onDataLoaded)
    {
        m_data = rawData;
        EngineLog.Guard(() => onDataLoaded(success, this, isPartial));
    }
}

namespace Quarn.Game.Data.Loading;

/// <summary>Gives the player's group in each A/B test, and whatever else the service picks alternative values by.</summary>
public delegate IReadOnlyDictionary<string, string> GetTestGroupsFunc();

/// <summary>What a query asks for, and for whom.</summary>
public sealed record StoreMetaData(IReadOnlyList<string> depots, IReadOnlyDictionary<string, string> alt_value_drivers);

/// <summary>Loads documents from its providers into the live model.</summary>
public abstract class BaseDataStore : BrelkController
{
    public const string FileName_ReferenceData = "ReferenceData";
    public const int VERSIONSTAMP_UNSET = -1;

    // Used where the documents are written, not by the game.
    public const string FileName_UnitTestReferenceData = "UnitTestReferenceData";
    public const string ReferenceDataPath = "/Resources/" + FileName_ReferenceData + ".txt";
    public const string UnitTestReferenceDataPath = "/Resources/" + FileName_UnitTestReferenceData + ".txt";
    public const string DeprecatedSourcePath = "/RefdataSource/Deprecated/";
    public const string VersionFileName = "version.txt";

    private const string c_noDefaultProvider = "Error null m_defaultsProvider.";

    private readonly Dictionary<int, BaseProvider> m_dataProviders = [];
    private BaseProvider? m_defaultProvider;
    private BaseProvider? m_networkProvider;
    private int m_updatesInProgress;

    /// <summary>Null only until <see cref="RegisterController"/>, which the controller calls as it makes the store.</summary>
    public DataStoreController m_parentController { get; private set; } = null!;

    public int versionStamp { get; set; } = VERSIONSTAMP_UNSET;

    protected GetTestGroupsFunc? m_getTestGroups { get; private set; }

    public abstract StoreModel GetBaseStoreData();

    public abstract StoreMetaData GetMetadata();

    /// <summary>Lets the live model take over the depots of a document.</summary>
    /// <returns>False, with nothing changed, when the text is no document.</returns>
    public abstract bool LoadData(string? rawData, bool isPartialResult, DataSource dataSource);

    public abstract void SaveData(string savePath);

    public abstract string GetJSON();

    public virtual bool ValidateJsonData(string? rawData) => true;

    public virtual void RegisterController(DataStoreController parentController) => m_parentController = parentController;

    public virtual void SetTestGroupCallback(GetTestGroupsFunc? getTestGroups) => m_getTestGroups = getTestGroups;

    public void SetDefaultProvider(BaseProvider provider) => m_defaultProvider = Bind(provider);

    public void SetNetworkProvider(BaseProvider provider) => m_networkProvider = Bind(provider);

    /// <param name="providerId">A negative one is replaced by the number of providers added so far.</param>
    /// <returns>The id used, or -1 when it is taken.</returns>
    public int AddDataProvider(BaseProvider provider, int providerId)
    {
        var id = providerId < 0 ? m_dataProviders.Count : providerId;
        if (m_dataProviders.ContainsKey(id))
        {
            EngineLog.Error("Error key already present in data providers:" + id);
            return -1;
        }

        m_dataProviders[id] = Bind(provider);
        return id;
    }

    public bool AreUpdatesInProgress() => m_updatesInProgress > 0;

    /// <summary>Loads the packaged document, all within this call.</summary>
    public override bool LoadContent()
    {
        if (m_defaultProvider is not null)
            return m_defaultProvider.LoadData(LoadIfSucceeded);

        EngineLog.Error(c_noDefaultProvider);
        return false;
    }

    public bool LoadDefaults(Action<bool> onDataLoaded, bool asyncLoad) =>
        RunUpdate(m_defaultProvider, c_noDefaultProvider, asyncLoad, onDataLoaded);

    /// <summary>Asks the service for the depots. Only the outcome of the last batch is reported.</summary>
    public bool QueryNetwork(Action<bool> onDataLoaded) =>
        RunUpdate(m_networkProvider, "Error null network provider in DataStore", asyncLoad: true, onDataLoaded);

    /// <summary>For an unknown id, <paramref name="onComplete"/> is never called.</summary>
    public bool LoadProviderData(int providerId, Action<bool, BaseProvider> onComplete, bool async)
    {
        if (m_dataProviders.TryGetValue(providerId, out var provider))
            return provider.LoadData(OnAnswer, async);

        EngineLog.Error("Error provider ID not present in data store: " + providerId);
        return false;

        void OnAnswer(bool success, BaseProvider source, bool isPartial)
        {
            LoadIfSucceeded(success, source, isPartial);
            if (!isPartial)
                onComplete(success, source);
        }
    }

    private bool RunUpdate(BaseProvider? provider, string errorIfMissing, bool asyncLoad, Action<bool> onDataLoaded)
    {
        if (provider is null)
        {
            EngineLog.Error(errorIfMissing);
            onDataLoaded(false);
            return false;
        }

        m_updatesInProgress++;
        return provider.LoadData(OnAnswer, asyncLoad);

        void OnAnswer(bool success, BaseProvider source, bool isPartial)
        {
            LoadData(source.m_data, isPartial, source.GetDataSourceValue());
            if (source == m_networkProvider)
                Memory.RequestCollection();
            if (isPartial)
                return;

            m_updatesInProgress--;
            onDataLoaded(success);
        }
    }

    private void LoadIfSucceeded(bool success, BaseProvider provider, bool isPartial)
    {
        if (success)
            LoadData(provider.m_data, isPartial, provider.GetDataSourceValue());
    }

    private BaseProvider Bind(BaseProvider provider)
    {
        provider.m_activeDataStore = this;
        return provider;
    }
}

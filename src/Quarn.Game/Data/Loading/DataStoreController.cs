/*
 * Holds one store from construction on and passes loads and queries through to it. The constructor
 * creates the store and registers itself with it, a subclass can bind providers in Initialize, and
 * only after that do LoadContent and the queries have a source to ask. Queries hand their outcome
 * to a callback, while LoadContent returns it.
 */
using Quarn.Game.Core.Web;

namespace Quarn.Game.Data.Loading;

/// <summary>Owns the reference-data store, and knows the platform and version that decide which records are enabled.</summary>
public abstract class DataStoreController : BrelkController
{
    private readonly BaseDataStore m_baseDataStore;

    protected DataStoreController(string hostURL, Action<WebRequest> webSend, VersionPlatform platform, Version currentVersion)
    {
        (m_HostURL, m_webSend, m_currentPlatform, m_currentVersion) = (hostURL, webSend, platform, currentVersion);
        // The properties are assigned first, so that an override of CreateDataStore and the
        // store's registration can already read them.
        m_baseDataStore = CreateDataStore();
        m_baseDataStore.RegisterController(this);
    }

    public VersionPlatform m_currentPlatform { get; }

    public Version m_currentVersion { get; }

    protected string m_HostURL { get; }

    protected Action<WebRequest> m_webSend { get; }

    public override void Initialize()
    {
        if (m_baseDataStore is null)
        {
            EngineLog.Error("DataStoreController: Error, you must Provide a data store to m_baseDataStore first!");
            return;
        }

        base.Initialize();
    }

    /// <summary>
    /// The base step runs only when the store has loaded its packaged document.
    /// </summary>
    public override bool LoadContent() => m_baseDataStore.LoadContent() && base.LoadContent();

    public BaseDataStore GetBaseDataStore() => m_baseDataStore;

    public StoreModel GetBaseStoreData() => m_baseDataStore.GetBaseStoreData();

    public virtual void QueryNetworkProvider(Action<bool> onComplete) => m_baseDataStore.QueryNetwork(onComplete);

    public virtual void QueryProvider(int providerId, Action<bool> onComplete, bool useAsync) =>
        m_baseDataStore.LoadProviderData(providerId, (success, _) => onComplete(success), useAsync);

    /// <summary>Called by this class's constructor, so before that of a subclass has run.</summary>
    protected abstract BaseDataStore CreateDataStore();
}

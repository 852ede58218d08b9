/*
 * Makes a CasualDataStore while the base constructor runs, and gives it its two providers in
 * Initialize. Until Initialize has run, a load or query finds no provider, logs an error and
 * fails.
 */
using Quarn.Game.Core.Web;

namespace Quarn.Game.Data.Loading;

/// <summary>Gives the store its two sources: the packaged document and the reference-data service.</summary>
public class CasualDataStoreController(string hostURL, Action<WebRequest> webSend, VersionPlatform platform, Version currentVersion)
    : DataStoreController(hostURL, webSend, platform, currentVersion)
{
    /// <summary>
    /// Read when Initialize makes the provider, so it must be set before that call.
    /// </summary>
    public string dataStoreDefaultsPath { get; set; } = BaseDataStore.FileName_ReferenceData;

    public override void Initialize()
    {
        var store = GetBaseDataStore();
        store.SetDefaultProvider(new ResourceProvider(dataStoreDefaultsPath));
        store.SetNetworkProvider(new NetworkProvider(m_HostURL, m_HostURL + "/checksum", m_webSend, enableChecksum: false));
        base.Initialize();
    }

    protected override BaseDataStore CreateDataStore() => new CasualDataStore();
}

using Quarn.Game.Core.Web;

namespace Quarn.Game.Data.Loading;

/// <summary>Owns the game's reference data.</summary>
public sealed class QuarnDataStoreController(
    string hostURL, Action<WebRequest> webSend, VersionPlatform platform, Version currentVersion)
    : CasualDataStoreController(hostURL, webSend, platform, currentVersion)
{
    // Set by the base constructor, through the factory below, before this class's constructor body runs.
    private QuarnDataStore m_dataStore = null!;

    public QuarnDataStoreModel Data => m_dataStore.Data;

    public override bool LoadContent()
    {
        if (Resources.LoadText(BaseDataStore.FileName_ReferenceData) is null)
            Resources.Register(BaseDataStore.FileName_ReferenceData, AssemblePackagedDocument);
        return base.LoadContent();
    }

    private static string? AssemblePackagedDocument() =>
        EngineRuntime.Current.FindService<PackagedDocumentAhead>()?.Text() ?? PackagedReferenceData.Assemble();

    protected override BaseDataStore CreateDataStore() => m_dataStore = new QuarnDataStore();
}

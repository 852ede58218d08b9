namespace Quarn.Game.Data.Reference;

/// <summary>A controller that reads reference data.</summary>
public abstract class DepotController(DataStoreController dataStoreController) : BrelkController
{
    protected DataStoreController m_dataStoreController { get; } = dataStoreController;

    /// <summary>The live model, for the framework's controllers.</summary>
    protected CasualDataStoreModel CasualData => (CasualDataStoreModel)m_dataStoreController.GetBaseStoreData();

    /// <summary>The live model, for the game's controllers.</summary>
    protected QuarnDataStoreModel QuarnData => (QuarnDataStoreModel)m_dataStoreController.GetBaseStoreData();
}

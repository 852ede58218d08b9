namespace Quarn.Game.Analytics.Experiments;

/// <summary>The definitions of the A/B tests. Only the service evaluates them.</summary>
public sealed class PlurboTests(DataStoreController dataStoreController) : DepotController(dataStoreController)
{
    public DepotEntity<RDPlurboTest>? m_plurboTests => (m_dataStoreController.GetBaseStoreData() as CasualDataStoreModel)?.PlurboTests;
}

namespace Quarn.Game.Data.Rules;

/// <summary>Says what a new player starts with, and is given again after a prestige.</summary>
public sealed class InventoryDefaults(DataStoreController dataStoreController) : DepotController(dataStoreController)
{
    public DepotEntity<RDInventoryDefault> m_InventoryDefaults => QuarnData.InventoryDefaults;

    public List<RDInventoryDefault> GetInventoryItems() => m_InventoryDefaults.GetDocuments();
}

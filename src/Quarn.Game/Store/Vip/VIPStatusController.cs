namespace Quarn.Game.Store.Vip;

/// <summary>Says whether the VIP days that the player has bought are still running. It goes by the device's clock.</summary>
public sealed class VIPStatusController(DataStoreController dataStoreController, QuarnInventoryController inventoryController)
    : DepotController(dataStoreController)
{
    public const string c_vipStatusItemReference = "vip_status_days";

    private readonly QuarnInventoryController m_inventoryController = inventoryController;
    private VIPStatusItem? m_vipStatusItem;
    private bool m_readyForUse;

    public override void OnDataUpdated()
    {
        m_vipStatusItem = m_inventoryController.FindOrCreateItem<VIPStatusItem>(c_vipStatusItemReference);
        base.OnDataUpdated();
        m_readyForUse = true;
    }

    public bool IsReadyForUse() => m_readyForUse;

    public bool VIPStatusActive() => VIPStatusExpireDate() > Clock.UtcNow;

    /// <summary>The Unix epoch for a player who has never been a VIP.</summary>
    public DateTime VIPStatusExpireDate() => m_vipStatusItem?.dateVipStatusExpires ?? DateTime.UnixEpoch;
}

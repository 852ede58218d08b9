/*
 * Gives the framework one typed property for each kind of record it reads, so that its services
 * can work with any game's model through this base class. A game's model overrides the properties
 * for the kinds it has data for, and a read through the base type then reaches the override. When
 * a new data store is offered, OnDataStoreUpdated accepts or refuses it by its type alone.
 */
using System.Text.Json.Serialization;

namespace Quarn.Game.Data.Reference;

/// <summary>The depots that the framework's services read. Each one that a game's model does not override is empty.</summary>
[JsonConverter(typeof(StoreModelConverter))]
public class CasualDataStoreModel : StoreModel
{
    /// <summary>
    /// The body runs at every read, so each read of a property that is not overridden builds
    /// another depot for this model.
    /// </summary>
    public virtual DepotEntity<RDRewardGroup> RewardGroups => new(this);
    public virtual DepotEntity<RDReward> Rewards => new(this);
    public virtual DepotEntity<RDPlurboTest> PlurboTests => new(this);
    public virtual DepotEntity<RDAlert> Alerts => new(this);
    public virtual DepotEntity<RDEventTicketItem> EventTicketItems => new(this);
    public virtual DepotEntity<RDUserSegment> UserSegments => new(this);
    public virtual DepotEntity<RDLTOSet> LTOSets => new(this);
    public virtual DepotEntity<RDFeature> Features => new(this);
    public virtual DepotEntity<RDLocalNotification> LocalNotifications => new(this);
    public virtual DepotEntity<RDLocalNotificationEvent> LocalNotificationEvents => new(this);
    public virtual DepotEntity<RDLocalization> Localizations => new(this);
    public virtual DepotEntity<RDVIPTier> VIPTiers => new(this);
    public virtual DepotEntity<RDStoreItem> StoreItems => new(this);
    public virtual DepotEntity<RDAlertEvent> AlertEvents => new(this);
    public virtual DepotEntity<RDPurchaseItem> PurchaseItems => new(this);
    public virtual DepotEntity<RDSale> Sales => new(this);
    public virtual DepotEntity<RDDynamicOffer> DynamicOffers => new(this);
    public virtual DepotEntity<RDDynamicOfferSet> DynamicOfferSets => new(this);
    public virtual DepotEntity<RDLTO> LTOs => new(this);
    public virtual DepotEntity<RDTSO> TSOs => new(this);
    public virtual DepotEntity<RDGameTrigger> GameTriggers => new(this);
    public virtual DepotEntity<RDAdConfig> AdConfigs => new(this);
    public virtual DepotEntity<RDAdsConfigGroup> AdsConfigGroup => new(this);
    public virtual DepotEntity<RDRepeatingEventSchedule> RepeatingEventSchedules => new(this);
    public virtual DepotEntity<RDEventSchedule> EventSchedules => new(this);
    public virtual DepotEntity<RDUserProfileField> UserProfileFields => new(this);
    public virtual DepotEntity<RDItem> CasualItems => new(this);
    public virtual DepotEntity<RDGameSetting> CasualGameSettings => new(this);

    /// <summary>
    /// Accepts this class and any class derived from it. Null fails the type test and is refused
    /// like a wrong type, and dataSource plays no part in the answer.
    /// </summary>
    public override bool OnDataStoreUpdated(StoreModel? newDataStore, DataSource dataSource) =>
        newDataStore is CasualDataStoreModel || RefuseUpdate();

    /// <summary>
    /// Returns false in every case, so that it can stand to the right of || and log only when the
    /// type test has failed. Derived models can end their own test with it in the same way.
    /// </summary>
    protected static bool RefuseUpdate()
    {
        EngineLog.Error("Incorrect datastore type passed for update");
        return false;
    }
}

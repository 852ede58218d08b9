/*
 * Holds what the player shows to others and tells observers when it changes. OnDataUpdated builds
 * the caches of dyes, badges, titles and connectors, which the lookups need. The choices are
 * stored as references in one profile item; equipping or dyeing writes there or to a badge item
 * and marks the profile dirty. Update then sends a single freshly composed message, however many
 * changes were made since the last. The Award methods give the starting items and can be called
 * repeatedly.
 */
using Quarn.Game.Data.Definitions.Profile;
using Quarn.Game.UI.Notices;

namespace Quarn.Game.Progression.Profile;

/// <summary>The player's title, badge and their dyes. A stored choice that the data no longer has counts as none.</summary>
public sealed partial class ProfilePageController : DepotController
{
    public const string c_blankTitleRef = "title:blank";

    private const string c_profileItemRef = "profile";
    private const string c_defaultBadgeRef = "badge:default";
    private const string c_betaBadgeRef = "badge:beta";
    private const string c_firstBetaTitleRef = "title:beta1";
    private const string c_secondBetaTitleRef = "title:beta2";
    private const string c_openedPageSource = "opened_profile_page";

    private readonly QuarnInventoryController m_inventoryController;
    private readonly Localizations m_localizationController;
    private readonly UIAlertController m_uiAlertController;
    private readonly BrelkObservable<ProfileChangedMessage> m_profileChangedSignal;

    /// <summary>
    /// The caches are null until OnDataUpdated has run, so a lookup before that throws.
    /// </summary>
    private RuntimeItemModelDataCache<Dye, RDDye> m_dyesCache = null!;
    private RuntimeItemModelDataCache<Badge, RDBadge> m_badgesCache = null!;
    private RuntimeItemModelDataCache<Title, RDTitle> m_titlesCache = null!;
    private RuntimeDataCache<TitleConnector, RDTitleConnector> m_titleConnectorsCache = null!;
    private ProfileItem? m_profileItem;

    public ProfilePageController(
        DataStoreController dataStoreController,
        QuarnInventoryController inventory,
        Localizations localizations,
        UIAlertController alerts)
        : base(dataStoreController)
    {
        (m_inventoryController, m_localizationController, m_uiAlertController) = (inventory, localizations, alerts);
        // The signal gets the method and not a message, so the text is composed from the choices
        // in force when it is sent. It is set here because a field initializer cannot refer to an
        // instance method.
        m_profileChangedSignal = new(GetProfileMessage);
    }

    /// <summary>
    /// Fetched on first use and then kept, so all reads and writes go to the same object for as
    /// long as this controller lives.
    /// </summary>
    public ProfileItem profileItem => m_profileItem ??= m_inventoryController.FindOrCreateItem<ProfileItem>(c_profileItemRef)!;

    public override void OnDataUpdated()
    {
        base.OnDataUpdated();
        m_dyesCache = Built<Dye, RDDye>(QuarnData.dyes, DyeItem.mc_sItemType);
        m_badgesCache = Built<Badge, RDBadge>(QuarnData.badges, BadgeItem.mc_sItemType);
        m_titlesCache = Built<Title, RDTitle>(QuarnData.titles, TitleItem.mc_sItemType);
        // Connectors are not inventory items: they have no item type and are not registered as a
        // model, so there is no ownership to check and all of them are on offer.
        m_titleConnectorsCache = new(QuarnData.titleConnectors);
        m_titleConnectorsCache.Initialize();
        m_inventoryController.RegisterModel(m_dyesCache);
        m_inventoryController.RegisterModel(m_badgesCache);
        m_inventoryController.RegisterModel(m_titlesCache);
        m_inventoryController.RegisterItem(c_profileItemRef, new(ProfileItem.mc_sItemType));

        // The ignored references, here and for the badges, are the ones that the Award methods
        // below hand out by themselves.
        m_uiAlertController.RegisterItemType(
            TitleItem.mc_sItemType, ignoredItemReferences: [c_blankTitleRef, c_firstBetaTitleRef, c_secondBetaTitleRef]);
        m_uiAlertController.RegisterItemType(BadgeItem.mc_sItemType, ignoredItemReferences: [c_defaultBadgeRef, c_betaBadgeRef]);
    }

    public override void Update(float deltaTime)
    {
        base.Update(deltaTime);
        m_profileChangedSignal.EmitIfDirty();
    }

    /// <summary>
    /// Must be called after any change to what GetProfileMessage reads, or the observers keep the
    /// old look.
    /// </summary>
    public void MarkProfileDirty() => m_profileChangedSignal.MarkDirty();

    public BrelkUnsubscriber<ProfileChangedMessage> SubscribeToProfileChanges(
        IBrelkObserver<ProfileChangedMessage> observer, bool signalOnSubscribe) =>
        m_profileChangedSignal.Subscribe(observer, signalOnSubscribe);

    /// <summary>
    /// Gives a new object on each call. The default badge stands in both when none was chosen and
    /// when the data has dropped the chosen one.
    /// </summary>
    public ProfileChangedMessage GetProfileMessage() => new()
    {
        titleString = GetLocalizedFullTitle(),
        titleDye = GetActiveTitleDye(),
        badgeDye = GetActiveBadgeDye(),
        badge = GetActiveBadge() ?? GetDefaultBadge(),
    };

    public void AwardBlankTitle() => AwardOnce(c_blankTitleRef, "give_empty_title", "opened_title_edit");

    /// <summary>Equips the badge only when it was not held.</summary>
    public void AwardDefaultBadge()
    {
        // Leaving early also protects the player's choice: someone who wears another badge and
        // opens the page again keeps it.
        if (IsHeld(c_defaultBadgeRef))
            return;

        m_inventoryController.Transaction(c_defaultBadgeRef, 1, "give_default_badge", c_openedPageSource);
        EquipBadge(c_defaultBadgeRef);
    }

    /// <summary>Gives the beta badge when it is missing, and both beta titles when the first of them is.</summary>
    public void AwardBetaItems()
    {
        const string titleEvent = "give_beta_title";
        AwardOnce(c_betaBadgeRef, "give_beta_badge", c_openedPageSource);
        // The first title stands for the pair, which is given together. The badge has its own
        // check above, so it can be given even when the titles are not.
        if (IsHeld(c_firstBetaTitleRef))
            return;

        m_inventoryController.Transaction(c_firstBetaTitleRef, 1, titleEvent, c_openedPageSource);
        m_inventoryController.Transaction(c_secondBetaTitleRef, 1, titleEvent, c_openedPageSource);
    }

    private void AwardOnce(string reference, string eventName, string source)
    {
        // The count is the only record that the award was made: the first call takes it from 0 to
        // 1, and later ones do nothing while it stays above 0.
        if (!IsHeld(reference))
            m_inventoryController.Transaction(reference, 1, eventName, source);
    }

    /// <summary>
    /// An item known to the inventory but with a count of 0, such as a dye used up, is not held.
    /// </summary>
    private bool IsHeld(string? reference) => m_inventoryController.QuantityOfItem(reference) > 0;

    private void Equip(string? worn, string reference, Action<ProfileItem> store)
    {
        // The worn reference and the store action must concern the same field. Choosing what is
        // already worn writes nothing and sends no message. Whether the player owns the item is
        // left to the caller.
        if (worn == reference)
            return;

        store(profileItem);
        MarkProfileDirty();
    }

    private static RuntimeItemModelDataCache<T, U> Built<T, U>(DepotEntity<U> depot, string itemType)
        where T : ItemDefinition<U>, new()
        where U : BaseEntityDocument
    {
        RuntimeItemModelDataCache<T, U> cache = new(depot, itemType);
        // Initialized before it is returned, so that no cache is registered with the inventory
        // unfilled.
        cache.Initialize();
        return cache;
    }

    /// <summary>
    /// Returns definitions, not inventory items. The cache's own item type picks the references, so
    /// dyes and titles can share this without being mixed up.
    /// </summary>
    private List<T> AllOwned<T, U>(RuntimeItemModelDataCache<T, U> cache)
        where T : ItemDefinition<U>, new()
        where U : BaseEntityDocument =>
        cache.GetAllOwnedFromCollection(m_inventoryController.GetAllItemRefsOfType(cache.itemType));
}

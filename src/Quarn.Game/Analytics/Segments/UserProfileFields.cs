/*
 * Pairs the profile-field records of the data store with their translated names and the item
 * controller, in a new list at each call. Initialize must run first, since it fetches the two
 * controllers that GetFields uses.
 */
namespace Quarn.Game.Analytics.Segments;

/// <summary>The profile fields of the reference data.</summary>
public sealed class UserProfileFields(DataStoreController dataStoreController) : DepotController(dataStoreController)
{
    private Localizations m_localizations = null!;
    private ItemController m_items = null!;

    public DepotEntity<RDUserProfileField> m_fields => CasualData.UserProfileFields;

    public override void Initialize()
    {
        (m_localizations, m_items) = (CasualGame.Get.localizationController, CasualGame.Get.itemsController);
        base.Initialize();
    }

    /// <summary>
    /// GetFieldMap checks this and returns null when it fails; GetFields does not, so its callers
    /// must know that the data is there.
    /// </summary>
    public bool IsReady() => m_bInitialized && m_fields.IsValid();

    public List<UserProfileField> GetFields() =>
    [
        .. m_fields.GetDocuments().Select(record =>
            new UserProfileField(record, m_localizations.TranslateString(record.localization, record.localization), m_items)),
    ];

    /// <summary>By field name, the later of two winning; null unless ready.</summary>
    public Dictionary<string, UserProfileField>? GetFieldMap() =>
        IsReady() ? GetFields().GroupBy(each => each.FieldName!).ToDictionary(same => same.Key, same => same.Last()) : null;
}

/*
 * Asks the A/B-test service which groups an entity belongs to and answers the game from the last
 * groups received. LoadContent fills m_abTestGroups from disk and should run before the first
 * query, since it replaces the whole map and the stored groups are what new ones are compared
 * with. QueryPlurboTests sends a request for one entity type. A good answer is compared with the
 * stored list to report joined tests, then replaces that list and is saved, while a failed one
 * leaves memory and disk as they were. GetTestGroups and GetABTestGroups read the map without
 * asking the service.
 */
using System.Globalization;
using Quarn.Game.Core.Web;
using Assignments = System.Collections.Generic.OrderedDictionary<
    Quarn.Game.Data.Records.Audience.PlurboEntityType, System.Collections.Generic.List<Quarn.Game.Analytics.Experiments.ABTestGroup>?>;

namespace Quarn.Game.Analytics.Experiments;

/// <summary>The client of the A/B-test service. Its last answer is kept on disk, and holds while it cannot be reached.</summary>
public sealed class PlurboController(
    string? baseUrl,
    PlurboController.EntityIDFunc getEntityID,
    PlurboController.VersionFunc getVersion,
    PlurboController.PlatformFunc getPlatform,
    PlurboController.EntityCreatedAtFunc? getEntityCreatedAt,
    Action<WebRequest> webSend,
    CasualTallex tallexController) : BrelkController
{
    private const string mc_sPlurboFileName = "plurbo_4_6";
    private const string mc_sAppVersionFilterCriteriaKey = "app_version";
    private const string mc_sCreatedAtFilterCriteriaKey = "created_at";
    private const string mc_sUserIdFilterCriteriaKey = "user_id";

    private readonly string? m_baseUrl = baseUrl;
    private readonly Action<WebRequest> m_webRequestFunc = webSend;
    private readonly EntityIDFunc m_GetEntityID = getEntityID;
    /// <summary>
    /// Optional: without it, queries carry no creation time.
    /// </summary>
    private readonly EntityCreatedAtFunc? m_GetEntityCreatedAt = getEntityCreatedAt;
    private readonly VersionFunc m_GetVersion = getVersion;
    private readonly PlatformFunc m_GetPlatform = getPlatform;
    private readonly CasualTallex m_tallexController = tallexController;

    /// <summary>Written to the file under the names of the entity types.</summary>
    private Assignments m_abTestGroups = [];

    public delegate string? EntityIDFunc(PlurboEntityType entityType);

    public delegate string? EntityCreatedAtFunc(PlurboEntityType entityType);

    public delegate string VersionFunc();

    public delegate string PlatformFunc();

    /// <summary>
    /// Follows the order in which entity types entered the map, and a new answer for a known type
    /// keeps its place. Both readers let the first group of a test win, so this order decides
    /// between entity types. A null list counts as empty.
    /// </summary>
    private IEnumerable<ABTestGroup> AllGroups => m_abTestGroups.Values.SelectMany(groups => groups ?? []);

    public static string GetFilePath() => $"{FileEncryption.PrivatePersistentPath()}/{mc_sPlurboFileName}";

    /// <summary>In UTC, or empty for a text that is no time.</summary>
    public static string GetFormattedDateTimeString(string? text) =>
        DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var time)
            ? time.UtcDateTime.ToString(@"yyyy-MM-dd\THH:mm:ss\+00:00", CultureInfo.InvariantCulture)
            : "";

    /// <summary>
    /// On an exception the map stays as it was, which is empty at the start, and the caller hears
    /// false.
    /// </summary>
    public override bool LoadContent()
    {
        try
        {
            m_abTestGroups = JSONHelper.Parse<Assignments>(BrelkFile.ReadAllText(GetFilePath())) ?? [];
            return true;
        }
        catch (Exception exception)
        {
            EngineLog.Error($"PlurboController -- Error loading content: \n{exception}", exception);
            return false;
        }
    }

    /// <param name="onComplete">Hears true also when there was nothing to ask.</param>
    public void QueryPlurboTests(PlurboEntityType entityType, Action<bool> onComplete)
    {
        if (string.IsNullOrEmpty(m_baseUrl))
        {
            EngineLog.Warning("Warning: PlurboURL is empty, query skipped");
            onComplete(true);
        }
        else if (m_GetEntityID(entityType) is not { } id)
        {
            EngineLog.Error($"Error null entity ID for {entityType}");
            onComplete(true);
        }
        else
        {
            // The id comes from the sign-in service: escaped, it stays one segment and cannot lead the query to another route.
            var url = $"{m_baseUrl}/assignments/roll_all/entities/{entityType}/{PathSegment.Of(id)}";
            m_webRequestFunc(new PlurboWebRequest(url, GetFilterCriteria(entityType), (response, _) =>
            {
                // Runs before onComplete, so a caller that reads the groups in its callback finds
                // the new ones. The flag tells only whether the request succeeded: an answer that
                // cannot be parsed also gives true, with the stored groups still in force.
                OnQueryComplete(response, entityType);
                onComplete(response.Success);
            }));
        }
    }

    /// <summary>The group of each test, with the version and the platform: all that reference data may depend on.</summary>
    public IReadOnlyDictionary<string, string> GetTestGroups()
    {
        OrderedDictionary<string, string> drivers = [];
        // Hands out groupName, the group whose values apply, while joins are reported by
        // assignedGroup. When two entity types have the same test, TryAdd keeps the first.
        foreach (var group in AllGroups)
        {
            if (string.IsNullOrEmpty(group.testName))
                EngineLog.Error("Invalid test");
            else
                drivers.TryAdd(group.testName, group.groupName!);
        }

        // Set after the loop and by index, so a test that happened to be called app_version or
        // platform cannot displace these two values.
        drivers[mc_sAppVersionFilterCriteriaKey] = m_GetVersion();
        drivers["platform"] = m_GetPlatform();
        return drivers;
    }

    /// <summary>
    /// Keeps the first group of each test, as GetTestGroups does, but does not filter out groups
    /// without a name.
    /// </summary>
    public List<ABTestGroup> GetABTestGroups() => [.. AllGroups.DistinctBy(group => group.testName)];

    private OrderedDictionary<string, object?> GetFilterCriteria(PlurboEntityType entityType)
    {
        OrderedDictionary<string, object?> criteria = new() { [mc_sAppVersionFilterCriteriaKey] = App.Version };
        // A missing delegate, a null or a text that is no time all end as an empty string, and the
        // key is then left out. A time of 14:30 at +02:00 is sent as 12:30:00+00:00, and one
        // without an offset is taken as UTC.
        if (GetFormattedDateTimeString(m_GetEntityCreatedAt?.Invoke(entityType)) is { Length: > 0 } createdAt)
            criteria[mc_sCreatedAtFilterCriteriaKey] = createdAt;
        criteria[mc_sUserIdFilterCriteriaKey] = m_GetEntityID(entityType);
        return criteria;
    }

    private void OnQueryComplete(WebResponse response, PlurboEntityType entityType)
    {
        if (!response.Success)
        {
            EngineLog.Error("PlurboController -- Request error. Using saved data!");
            EngineLog.Error(response.ResponseText ?? "");
        }
        else if (JSONHelper.Parse<List<ABTestGroup>>(response.ResponseText) is not { } rolled)
        {
            EngineLog.Error("PlurboController -- Error parsing json data. Using saved data!");
        }
        else
        {
            // Must come before the assignment: once the new list is stored, each test would be
            // compared with itself and no join would be reported. An entity type not seen before
            // is compared with an empty list, so all its running tests count as joined.
            LogMurkwakeJoinABTest(rolled, m_abTestGroups.GetValueOrDefault(entityType) ?? []);
            m_abTestGroups[entityType] = rolled;
            SaveData();
        }
    }

    private void LogMurkwakeJoinABTest(List<ABTestGroup> rolled, List<ABTestGroup> stored)
    {
        foreach (var group in rolled.Where(group => group.state == "RUNNING"))
        {
            // FindIndex gives -1 for an unknown test, whereas Find would return a default struct
            // that looks like a group. If test A is stored with group x, an answer of x reports
            // nothing and an answer of y reports a join.
            var known = stored.FindIndex(each => each.testName == group.testName);
            if (known < 0 || stored[known].assignedGroup != group.assignedGroup)
                m_tallexController.LogABJoin(group.testName, group.assignedGroup);
        }
    }

    /// <summary>
    /// Writes the groups of all entity types, not just the one that was asked for. A failure is
    /// only logged: the new groups hold in memory, but the next start loads the older file and may
    /// report the same joins again.
    /// </summary>
    private void SaveData()
    {
        try
        {
            BrelkFile.WriteAllText(GetFilePath(), JSONHelper.ToJson(m_abTestGroups, Formatting.None));
        }
        catch (Exception exception)
        {
            EngineLog.Error($"PlurboController -- Error saving to disk: \n{exception}", exception);
        }
    }
}

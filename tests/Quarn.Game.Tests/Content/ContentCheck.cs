using Quarn.Game.Data.Loading;
using Quarn.Game.Data.Reference;

namespace Quarn.Game.Tests.Content;

/// <summary>
/// Finds what is wrong with a set of depot files. The game checks nothing as it loads them: one mistyped value discards them
/// all, and most bad references just vanish. Each fault reads "File.json, record, field: complaint".
/// </summary>
public sealed partial class ContentCheck
{
    private readonly List<string> m_faults = [];
    private QuarnDataStoreModel m_model = new();

    private ContentCheck()
    {
    }

    /// <param name="files">The text of each file, by its name without the extension.</param>
    public static List<string> FaultsIn(IReadOnlyDictionary<string, string> files)
    {
        var check = new ContentCheck();
        foreach (var (kind, text) in files)
            check.CheckFile(kind, text);
        // Files of the wrong shape do not load, so nothing more can be said of them.
        if (check.m_faults.Count > 0)
            return check.m_faults;

        check.Load(files);
        check.CheckNames();
        check.CheckReferences();
        check.CheckDemands();
        return check.m_faults;
    }

    private void Load(IReadOnlyDictionary<string, string> files)
    {
        var document = PackagedReferenceData.Assemble(depotName => files.GetValueOrDefault(KindOf(depotName)));
        m_model = JSONHelper.Parse<QuarnDataStoreModel>(document ?? "{}") ?? throw new InvalidDataException("The files do not load.");
        m_model.RegisterController(new Build(VersionPlatform.android, Version.Parse(QuarnDataStoreModel.c_currentVersion)));
    }

    private static string KindOf(string depotName) => Path.GetFileName(PackagedReferenceData.ResourceName(depotName));

    private string FileOf(Type recordType) => KindOf(m_model.GetDepotNameByClass(recordType.Name)) + ".json";

    /// <summary>The enabled records of this class and of those derived from it.</summary>
    private IEnumerable<T> All<T>() => m_model.registeredDepots.Values.SelectMany(depot => depot!.GetBaseDocuments()).OfType<T>();

    private T? Find<T>(string? reference) where T : BaseEntityDocument =>
        m_model.GetDepotByClass(typeof(T).Name)?.GetBaseEntityDocument(reference) as T;

    private void Report(string place, string complaint) => m_faults.Add($"{place}: {complaint}");

    private void Report(BaseEntityDocument record, string field, string complaint) =>
        Report($"{FileOf(record.GetType())}, {record.reference}, {field}", complaint);

    // The store controller of a build, for the platform and version by which the records are enabled.
    private sealed class Build(VersionPlatform platform, Version currentVersion)
        : DataStoreController("", _ => { }, platform, currentVersion)
    {
        protected override BaseDataStore CreateDataStore() => new CasualDataStore();
    }
}

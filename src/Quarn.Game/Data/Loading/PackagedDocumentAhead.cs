using System.Globalization;
using System.Threading.Tasks;

namespace Quarn.Game.Data.Loading;

/// <summary>
/// The packaged document, put together and read into a model on another core from the start of the process, for the first
/// load of it, which would otherwise spend some 90 ms of the start's one thread on it. The reading has no runtime: whatever would
/// need one (a line in the log about a broken file, say) throws, and the load then does all of it itself, as it does without
/// this, log lines and all.
/// </summary>
public sealed class PackagedDocumentAhead
{
    private readonly string m_contentFolder;
    private readonly CultureInfo m_culture;
    private readonly Task<Document?> m_reading;
    private QuarnDataStoreModel? m_model;

    private PackagedDocumentAhead(string contentFolder, CultureInfo culture)
    {
        m_contentFolder = contentFolder;
        m_culture = culture;
        m_reading = Task.Run(Read);
    }

    /// <param name="culture">The one that the runtime will run under, which the reading then takes.</param>
    public static PackagedDocumentAhead Start(string contentFolder, CultureInfo culture) => new(contentFolder, culture);

    /// <summary>
    /// The document, when it was read as the current runtime would read it: from its content folder, under its culture, with no
    /// depot's list made in code. Null otherwise, and when the reading gave up. Waits for the reading.
    /// </summary>
    public string? Text()
    {
        var options = EngineRuntime.Current.Options;
        if (options.ContentFolder != m_contentFolder || !Equals(options.Culture, m_culture) || m_reading.Result is not { } document)
            return null;
        return document.DepotNames.Any(name => Resources.IsMadeInCode(PackagedReferenceData.ResourceName(name))) ? null : document.Text;
    }

    /// <summary>The model read from exactly that text, which is handed over once, since the store takes over its depots.</summary>
    public QuarnDataStoreModel? TakeModel(string? text)
    {
        var read = text is not null && m_reading.Result is { } document && ReferenceEquals(text, document.Text);
        return read ? Interlocked.Exchange(ref m_model, null) : null;
    }

    private Document? Read()
    {
        using var outside = EngineRuntime.EnterNone(m_culture);
        try
        {
            var files = Resources.IndexFolder(m_contentFolder);
            List<string> depotNames = [];
            var text = PackagedReferenceData.Assemble(depotName =>
            {
                depotNames.Add(depotName);
                return files.GetValueOrDefault(PackagedReferenceData.ResourceName(depotName)) is { } path ? File.ReadAllText(path) : null;
            });
            if (text is null || JSONHelper.Parse<QuarnDataStoreModel>(text) is not { } model)
                return null;
            m_model = model;
            return new(text, depotNames);
        }
        catch (Exception)
        {
            return null;
        }
    }

    private sealed record Document(string Text, List<string> DepotNames);
}

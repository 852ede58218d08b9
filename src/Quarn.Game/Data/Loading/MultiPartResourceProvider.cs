/*
 * Joins the listed texts, in list order, into one JSON object and hands it to the listener through
 * ProcessData, all within the call.
 */
using System.Text;

namespace Quarn.Game.Data.Loading;

/// <summary>Provides one document joined from packaged texts, each of which holds some of its members.</summary>
public sealed class MultiPartResourceProvider(IReadOnlyList<string> sourceFiles) : BaseProvider
{
    public IReadOnlyList<string> m_sourceFiles { get; } = sourceFiles;

    public override DataSource GetDataSourceValue() => DataSource.Disk;

    public override bool LoadData(DataLoaded onDataLoaded)
    {
        var document = new StringBuilder("{");
        var complete = true;
        foreach (var name in m_sourceFiles)
        {
            if (Resources.LoadText(name) is { } part)
            {
                // A part must be bare members without outer braces: "A":1 and "B":2 become
                // {"A":1,"B":2,}.
                document.Append(part).Append(',');
            }
            else
            {
                EngineLog.Error("Error loading multi-part resource: " + name);
                complete = false;
            }
        }

        // After a missing part the text of the others still reaches m_data, but with success
        // false.
        ProcessData(document.Append('}').ToString(), complete, isPartial: false, onDataLoaded);
        return complete;
    }

    public override bool LoadDataAsync(DataLoaded onDataLoaded)
    {
        onDataLoaded(success: false, this, isPartial: false);
        return false;
    }
}

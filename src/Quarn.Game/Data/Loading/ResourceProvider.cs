/*
 * Loads one packaged document synchronously, passing its text, or null with a failed flag when
 * there is none, to the inherited ProcessData along with the caller's callback.
 */
namespace Quarn.Game.Data.Loading;

/// <summary>Provides a document that is packaged with the game.</summary>
public sealed class ResourceProvider(string filePath) : BaseProvider
{
    public string m_filePath { get; } = filePath;

    public string GetDataFilePath() => m_filePath;

    public override DataSource GetDataSourceValue() => DataSource.Disk;

    public override bool LoadData(DataLoaded onDataLoaded)
    {
        var text = Resources.LoadText(m_filePath);
        ProcessData(text, text is not null, isPartial: false, onDataLoaded);
        return text is not null;
    }

    public override bool LoadDataAsync(DataLoaded onDataLoaded)
    {
        // The callback hears of the failure before this returns, and nothing is read.
        onDataLoaded(success: false, this, isPartial: false);
        EngineLog.Error("Async resource loading is not supported");
        return false;
    }
}

namespace Quarn.Game.Core.Devices;

/// <summary>The texts that describe the device, and the advertising id, which may come later.</summary>
public interface INative : Older.INative
{
    /// <summary>Answers at once when the advertising id is known, in a later frame if not, and never without tracking.</summary>
    void FetchAsyncIndentifiersIfNecessary(Action<Dictionary<string, string>>? onIdentifiersFetched);
}

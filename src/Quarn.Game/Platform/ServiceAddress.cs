namespace Quarn.Game.Platform;

/// <summary>
/// Where the remote services are in this run. The host provides it, since the built-in ones get a new port each time.
/// </summary>
public sealed record ServiceAddress(Uri BaseUrl)
{
    /// <summary>Stands for the base address in packaged settings, as in "{services}/status".</summary>
    public const string Placeholder = "{services}";

    /// <summary>Nothing can listen on port 0, so without services every request fails at once. A name would wait for DNS.</summary>
    private const string c_nowhere = "http://127.0.0.1:0";

    /// <summary>Puts this run's base address in place of every <see cref="Placeholder"/>.</summary>
    public static string Resolve(string text)
    {
        var baseUrl = EngineRuntime.Current.FindService<ServiceAddress>()?.BaseUrl.AbsoluteUri ?? c_nowhere;
        return text.Replace(Placeholder, baseUrl.TrimEnd('/'));
    }
}

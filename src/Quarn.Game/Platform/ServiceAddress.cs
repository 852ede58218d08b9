namespace Quarn.Game.Platform;

/// <summary>
/// Where the remote services are in this run. The host provides it, since the built-in ones get a new port each time.
/// </summary>
public sealed record ServiceAddress(Uri BaseUrl)
{
    /// <summary>Stands for the base address in packaged settings, as in "{services}/status".</summary>
    public const string Placeholder = "{services}";

    /// <summary>A name that is reserved never to resolve, so that without services every request simply fails.</summary>
    private const string c_nowhere = "http://services.invalid";

    /// <summary>Puts this run's base address in place of every <see cref="Placeholder"/>.</summary>
    public static string Resolve(string text)
    {
        var baseUrl = EngineRuntime.Current.FindService<ServiceAddress>()?.BaseUrl.AbsoluteUri ?? c_nowhere;
        return text.Replace(Placeholder, baseUrl.TrimEnd('/'));
    }
}

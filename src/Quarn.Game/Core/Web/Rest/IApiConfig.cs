namespace Quarn.Game.Core.Web.Rest;

/// <summary>Where an <see cref="ApiClient"/> sends its requests, and as whom. It is read afresh for every attempt.</summary>
public interface IApiConfig
{
    string GetBaseUrl();

    /// <summary>The bearer token, or null to send none.</summary>
    string? GetAuthorizationToken();

    IReadOnlyDictionary<string, object>? GetHeaders();

    void StartRoutine(IEnumerable<Wait> routine) => RoutineStarter.Instance.StartRoutine(routine);
}

using Quarn.Game.Analytics.Delivery;
using Quarn.Game.Platform;

namespace Quarn.Game.Analytics.Attribution;

/// <summary>Asks the attribution service for the device's id until it has one, and reports it once.</summary>
public sealed class AdjustFetcher : SingletonComponent<AdjustFetcher>
{
    private static readonly RuntimeLocal<string?> s_fetchedAdjustId = new();

    private Action<string>? onDataFetched;
    private float timeSinceLastFetch;

    public static string? FetchedAdjustId
    {
        get => s_fetchedAdjustId.Value;
        set => s_fetchedAdjustId.Value = value;
    }

    public static bool ValidAdjustIdPresent => !string.IsNullOrEmpty(FetchedAdjustId);

    /// <summary>Seconds between two asks.</summary>
    public float FetchPeriod { get; set; }

    /// <summary>Null while the id is still to come, and empty on a platform that has no attribution service.</summary>
    public static string? GetAdjustData() => EngineRuntime.Current.FindService<IAttributionService>() switch
    {
        null => "",
        { DeviceId: var id } => string.IsNullOrWhiteSpace(id) ? null : id,
    };

    public void Initialize(float fetchPeriod, Action<string> onFetched) => (FetchPeriod, onDataFetched) = (fetchPeriod, onFetched);

    protected override void OnFrame()
    {
        if (onDataFetched is not { } report)
            return;

        if (timeSinceLastFetch > FetchPeriod)
        {
            timeSinceLastFetch = 0;
            if (GetAdjustData() is { } id)
            {
                (FetchedAdjustId, onDataFetched) = (id, null);
                report(id);
            }
        }
        timeSinceLastFetch += Clock.DeltaTime;
    }
}

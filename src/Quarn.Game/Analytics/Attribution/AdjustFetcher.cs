using Quarn.Game.Analytics.Delivery;
using Quarn.Game.Platform;

namespace Quarn.Game.Analytics.Attribution;

/// <summary>Asks the attribution service for the device's id until it has one, and reports it once.</summary>
public sealed class AdjustFetcher : SingletonComponent<AdjustFetcher>
{
    private static readonly RuntimeLocal<string?> s_fetchedAdjustId = new();
    private static readonly RuntimeLocal<float> s_fetchPeriod = new();

    private Action<string>? onDataFetched;
    private float timeSinceLastFetch;

    public static string? FetchedAdjustId
    {
        get => s_fetchedAdjustId.Value;
        set => s_fetchedAdjustId.Value = value;
    }

    public static bool ValidAdjustIdPresent => !string.IsNullOrEmpty(FetchedAdjustId);

    /// <summary>Seconds between two asks.</summary>
    public static float FetchPeriod
    {
        get => s_fetchPeriod.Value;
        set => s_fetchPeriod.Value = value;
    }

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
            if (GetAdjustData() is { } id)
            {
                FetchedAdjustId = id;
                report(id);
                onDataFetched = null;
            }
            timeSinceLastFetch = 0;
        }
        timeSinceLastFetch += Clock.DeltaTime;
    }
}

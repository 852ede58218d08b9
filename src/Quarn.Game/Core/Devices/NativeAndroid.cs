/*
 * Copies the platform's device facts into properties on construction and again on ForceUpdateInfo;
 * in between, readers see the same snapshot. The identifier map is also filled later: UpdateInfo
 * rebuilds it, and the fetch method adds the advertising id once it is known. Subclasses vary the
 * result through Platform and ReadsDeviceId.
 */
using Quarn.Game.Platform;

namespace Quarn.Game.Core.Devices;

/// <summary>A snapshot of the platform's description of the device.</summary>
public class NativeAndroid : INative
{
    private const string c_advertisingKey = "adid";

    private readonly OrderedDictionary<string, string> m_identifiers = [];

    public NativeAndroid() => UpdateInfo();

    /// <summary>What the reference data and the services call this build's platform, whatever it runs on.</summary>
    public virtual string Platform => "android";

    public string? SystemName { get; private set; }

    public string? SystemVersion { get; private set; }

    public string? DeviceMachineType { get; private set; }

    public string? JailBroken { get; private set; }

    public string? LocaleIdentifier { get; private set; }

    public string? LocaleTimeZone { get; private set; }

    public string? LocaleTimeGMTOffsetString { get; private set; }

    public string? Manufacturer { get; private set; }

    public IReadOnlyDictionary<string, string> Identifiers => m_identifiers;

    /// <summary>
    /// Read during the base constructor through UpdateInfo, so an override must not rely on
    /// anything that a derived constructor sets.
    /// </summary>
    protected virtual bool ReadsDeviceId => true;

    private static IDeviceInformation Source => EngineRuntime.Current.GetService<IDeviceInformation>();

    public void ForceUpdateInfo() => UpdateInfo();

    public void FetchAsyncIndentifiersIfNecessary(Action<Dictionary<string, string>>? onIdentifiersFetched)
    {
        if (m_identifiers.TryGetValue(c_advertisingKey, out var known))
            Deliver(known);
        else
            EngineRuntime.Current.Post(() => Deliver(Source.AdvertisingId));

        void Deliver(string? id)
        {
            // Without an id the callback is not invoked at all, so a caller must not wait for it
            // as a sign of completion.
            if (string.IsNullOrEmpty(id))
                return;

            m_identifiers[c_advertisingKey] = id;
            onIdentifiersFetched?.Invoke(new() { [c_advertisingKey] = id });
        }
    }

    private void UpdateInfo()
    {
        // A failure is logged and construction still succeeds. Properties set before it keep their
        // new values; later ones keep what they had, which is null on the first run.
        try
        {
            var source = Source;
            Manufacturer = source.Manufacturer;
            SystemName = source.SystemName;
            SystemVersion = source.SystemVersion;
            DeviceMachineType = source.Model;
            JailBroken = source.IsJailBroken ? "true" : "false";
            // Language "en" with country "US" gives "en_US"; with an empty country the trailing
            // underscore is cut, leaving "en".
            LocaleIdentifier = $"{source.Language}_{source.Country}".TrimEnd('_');
            LocaleTimeZone = Android.localeTimeZone;
            LocaleTimeGMTOffsetString = Android.localeTimeGMTOffsetString;
            // Clearing must precede the fetch below, which would otherwise find the old
            // advertising id and not ask the platform again.
            m_identifiers.Clear();
            if (ReadsDeviceId)
                m_identifiers["android_id"] = source.DeviceId;
            FetchAsyncIndentifiersIfNecessary(null);
        }
        catch (Exception exception)
        {
            EngineLog.Error(exception.Message, exception);
        }
    }
}

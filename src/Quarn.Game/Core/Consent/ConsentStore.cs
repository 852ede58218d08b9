/*
 * Keeps one version text per policy type in the preferences and reads it back as a comparable
 * Version, with 0.0 standing for no consent.
 */
namespace Quarn.Game.Core.Consent;

/// <summary>Remembers, on this device, which version of each policy the player accepted.</summary>
public static class ConsentStore
{
    private static readonly Version s_never = new(0, 0);

    public static Version LatestConsentByType(PolicySystem.PolicyType type)
    {
        // A missing entry yields "0.0", which parses, so only a damaged text reaches the error
        // below.
        var stored = Preferences.GetString(KeyOf(type), s_never.ToString());
        if (Version.TryParse(stored, out var version))
            return version;

        EngineLog.Error($"The accepted version of {type} cannot be read: {stored}");
        return s_never;
    }

    public static void StoreConsent(Policy policy) => Preferences.SetString(KeyOf(policy.policyType), policy.version);

    private static string KeyOf(PolicySystem.PolicyType type) => $"brelk.policytracker.consent.{type}";
}

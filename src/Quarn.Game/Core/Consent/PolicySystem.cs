/*
 * Compares the latest policies with the stored consents when the component is enabled, and raises
 * OnShow if one is outdated. AcceptPolicies stores consent for each of the same policies.
 */
namespace Quarn.Game.Core.Consent;

/// <summary>Asks for the player's consent at boot when a policy is newer than the one that was accepted.</summary>
public sealed class PolicySystem(PolicySystemConfig config) : Component
{
    public enum PolicyType
    {
        PrivacyPolicy,
        TermsOfService,
    }

    public event Action? OnShow;

    public event Action? OnAccept;

    public bool launchOnEnable { get; init; } = true;

    public PolicySystemConfig config { get; } = config;

    /// <summary>
    /// One outdated policy is enough: accepted versions 3 and 2 against latest 3 and 3 give true
    /// through 2 &lt; 3. An empty list gives false.
    /// </summary>
    public bool ConsentRequired() =>
        config.latestPolicies.Any(policy => ConsentStore.LatestConsentByType(policy.policyType) < policy.Version);

    public bool ShowIfRequired()
    {
        if (!ConsentRequired())
            return false;

        OnShow?.Invoke();
        return true;
    }

    public void AcceptPolicies()
    {
        foreach (var policy in config.latestPolicies)
            ConsentStore.StoreConsent(policy);
        // Raised after the loop, so a failure in storing keeps listeners from hearing of an
        // acceptance.
        OnAccept?.Invoke();
    }

    protected override void OnEnabled()
    {
        if (launchOnEnable)
            ShowIfRequired();
    }
}

/*
 * Keeps one address for each kind of policy and raises an event when the player accepts. Both
 * addresses start empty, so LoadPolicies has to run before the link buttons have anything to open.
 */
namespace Quarn.Game.Core.Consent;

/// <summary>The window in which the player can read the policies and accept them.</summary>
public sealed partial class PolicyConsentView : Component
{
    public event Action? OnConsent;

    public string privacyUrl { get; private set; } = "";

    public string tosUrl { get; private set; } = "";

    public void LoadPolicies(IEnumerable<Policy> policies)
    {
        // The last policy of a kind wins, and a kind absent from the list keeps its earlier
        // address.
        foreach (var policy in policies)
        {
            if (policy.policyType == PolicySystem.PolicyType.PrivacyPolicy)
                privacyUrl = policy.url;
            else if (policy.policyType == PolicySystem.PolicyType.TermsOfService)
                tosUrl = policy.url;
        }
    }

    public void PrivacyPolicyClicked() => App.OpenLink(privacyUrl);

    public void TosClicked() => App.OpenLink(tosUrl);

    public void ConsentClicked() => OnConsent?.Invoke();
}

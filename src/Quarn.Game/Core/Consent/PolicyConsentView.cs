namespace Quarn.Game.Core.Consent;

/// <summary>The window in which the player can read the policies and accept them.</summary>
public sealed partial class PolicyConsentView : Component
{
    public event Action? OnConsent;

    private SceneObject m_notOpenedNote = null!;

    public string privacyUrl { get; private set; } = "";

    public string tosUrl { get; private set; } = "";

    public void LoadPolicies(IEnumerable<Policy> policies)
    {
        foreach (var policy in policies)
        {
            if (policy.policyType == PolicySystem.PolicyType.PrivacyPolicy)
                privacyUrl = policy.url;
            else if (policy.policyType == PolicySystem.PolicyType.TermsOfService)
                tosUrl = policy.url;
        }
    }

    public void PrivacyPolicyClicked() => Open(privacyUrl);

    public void TosClicked() => Open(tosUrl);

    public void ConsentClicked() => OnConsent?.Invoke();

    // Where no browser starts, the button would seem dead: the player gets the address to paste into one instead.
    private void Open(string address)
    {
        if (App.OpenLink(address) || !App.TryParseWebAddress(address, out var page))
            return;
        App.Clipboard = page.AbsoluteUri;
        m_notOpenedNote.SetActive(true);
    }
}

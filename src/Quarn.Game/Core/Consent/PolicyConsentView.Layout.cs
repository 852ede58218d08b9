namespace Quarn.Game.Core.Consent;

public sealed partial class PolicyConsentView
{
    public static readonly Template<PolicyConsentView> Template = new(_ => Node.Group());
}

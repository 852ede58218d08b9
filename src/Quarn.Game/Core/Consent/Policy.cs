namespace Quarn.Game.Core.Consent;

/// <summary>One version of a policy that the player must accept, and the address of its page.</summary>
public sealed record Policy(PolicySystem.PolicyType policyType, string version, string url)
{
    public Version Version => Version.Parse(version);
}

/// <summary>The policies in force.</summary>
public sealed record PolicySystemConfig(IReadOnlyList<Policy> latestPolicies);

using Quarn.Game.Platform;

namespace Quarn.Game.Core.Consent;

/// <summary>One version of a policy that the player must accept, and the address of its page.</summary>
public sealed record Policy(PolicySystem.PolicyType policyType, string version, string url)
{
    public Version Version => Version.Parse(version);
}

/// <summary>The policies in force.</summary>
public sealed record PolicySystemConfig(IReadOnlyList<Policy> latestPolicies)
{
    /// <summary>The packaged policies.</summary>
    /// <exception cref="InvalidOperationException">The game was packaged without them.</exception>
    public static PolicySystemConfig Load() =>
        JSONHelper.Parse<PolicySystemConfig>(ServiceAddress.Resolve(Resources.LoadText(nameof(PolicySystemConfig)) ?? ""))
        ?? throw new InvalidOperationException($"The resource \"{nameof(PolicySystemConfig)}\" is missing or unreadable.");
}

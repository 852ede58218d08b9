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
    /// <summary>The packaged policies. A build without any asks for no consent.</summary>
    // The file is read from the game's installed content: one that is missing, or cut short, reads as no policies, since
    // the boot scene, which needs them to fill its consent window, would otherwise fail to build and the game never start.
    public static PolicySystemConfig Load() =>
        JSONHelper.Parse<PolicySystemConfig>(ServiceAddress.Resolve(Resources.LoadText(nameof(PolicySystemConfig)) ?? "")) ?? new([]);
}

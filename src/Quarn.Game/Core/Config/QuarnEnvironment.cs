namespace Quarn.Game.Core.Config;

/// <summary>The environment with this game's own debugging switches.</summary>
public sealed class QuarnEnvironment : CasualEnvironment
{
    /// <summary>Makes the inventory fail hard when an item's minimal details are missing.</summary>
    public bool DebugEnableInventoryCrashOnMissingMinimalDetails;

    public List<ForcedTestGroup> DebugABTests = [];

    /// <summary>The group that a tester wants to be in.</summary>
    public sealed record ForcedTestGroup(string testName, string groupName);
}

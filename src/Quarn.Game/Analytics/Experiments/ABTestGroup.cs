namespace Quarn.Game.Analytics.Experiments;

/// <summary>Where the A/B-test service has put the player in one test.</summary>
/// <param name="groupName">The group whose values the player gets, which need not be the one assigned.</param>
public readonly record struct ABTestGroup(string? testName, string? groupName, string? state, string? assignedGroup);

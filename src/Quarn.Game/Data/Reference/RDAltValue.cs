namespace Quarn.Game.Data.Reference;

/// <summary>Another value of one field of a record for an A/B-test group. The service applies these; the game never does.</summary>
public sealed class RDAltValue
{
    /// <summary>The test and group that the trigger is held against.</summary>
    public string? args { get; set; }

    public string? trigger { get; set; } = "InAbTestGroup";

    /// <summary>The name of the field to change.</summary>
    public string? attribute { get; set; }

    public object? value { get; set; } = new();
}

using System.Text.Json.Serialization;

namespace Quarn.Game.Data.Records.Audience;

/// <summary>The players for whom every qualifier holds.</summary>
public sealed class RDUserSegment : BaseEntityDocument
{
    public RDUserSegment() { }

    public RDUserSegment(string reference) => this.reference = reference;

    public List<UserQualifier> qualifiers { get; set; } = [];
}

/// <summary>What an A/B test assigns to its groups.</summary>
public enum PlurboEntityType
{
    USER,
    CLUB,
}

/// <summary>An A/B test.</summary>
public sealed class RDPlurboTest : BaseEntityDocument
{
    public RDPlurboTest() { }

    public RDPlurboTest(string reference) => this.reference = reference;

    public PlurboEntityType entityType { get; set; }

    /// <summary>Unless given, a control group and one other. They are named after the reference, so they are made late.</summary>
    public List<ABGroupConfig> abGroups
    {
        get => field ??= [new() { name = reference + "_CONTROL", is_default = true }, new() { name = reference + "_ON" }];
        set;
    }

    /// <summary>Who takes part.</summary>
    public List<ABFilterConfig>? abFilters { get; set; }
}

/// <summary>One group of an A/B test.</summary>
public sealed class ABGroupConfig
{
    public string? name { get; set; } = "";

    [JsonPropertyName("default")]
    public bool is_default { get; set; }

    public int weight { get; set; } = 1;
}

/// <summary>What a filter of an A/B test asks of a player.</summary>
public enum ABFilterFunctions
{
    NewUserAfterDate,
    InShard,
    AppVersionGE,
    UserPredates,
    InAbTestGroup,
}

/// <summary>One condition for taking part in an A/B test.</summary>
[JsonConverter(typeof(ABFilterConfigConverter))]
public sealed class ABFilterConfig
{
    public ABFilterFunctions function { get; set; }

    /// <summary>The function's argument.</summary>
    public string? curry { get; set; }
}

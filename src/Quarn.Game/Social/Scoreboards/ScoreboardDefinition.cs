using Quarn.Game.Core.Timing;

namespace Quarn.Game.Social.Scoreboards;

/// <summary>The identity of one board, sent with every request and echoed in replies. Its times are Unix seconds.</summary>
public sealed class ScoreboardDefinition
{
    public const string NO_NAME = "no_name";
    public const int NO_START_TIME = -1;
    public const int NO_END_TIME = -1;
    public const int DEFAULT_EXPIRY = -1;
    public const string NO_TYPE_ID = nameof(ScoreboardType.TIME);
    public const int NO_FINAL_VALUE = 0;

    /// <summary>Where the board's times are counted from.</summary>
    public static readonly DateTime Epoch = DateTime.UnixEpoch;

    public string? name = NO_NAME;
    public int startTime = Defaults.StartTime;
    public int endTime = Defaults.EndTime;

    /// <summary>When the service may discard the board.</summary>
    public int? expiresAt = Defaults.Expiry;

    public int finalValue = Defaults.FinalValue;

    /// <summary>Filled only in the replies about sizes.</summary>
    public int numberOfEntities;

    public string? typeId = Defaults.TypeId;

    /// <summary>Where the board's entities come from.</summary>
    public string? source = "";

    public ScoreboardDefinition()
    {
    }

    public ScoreboardDefinition(ScoreboardDefinition other)
        : this(other.name, other.startTime, other.endTime, other.expiresAt, other.source) =>
        (finalValue, typeId) = (other.finalValue, other.typeId);

    public ScoreboardDefinition(string? name, int startTime, int endTime, int? expiresAt, string? source) =>
        (this.name, this.startTime, this.endTime, this.expiresAt, this.source) = (name, startTime, endTime, expiresAt, source);

    public ScoreboardDefinition(string? name, DateTime start, DateTime end, DateTime expiry, string? source)
        : this(name, TimeSlot.GetEpochTime(start), TimeSlot.GetEpochTime(end), TimeSlot.GetEpochTime(expiry), source)
    {
    }

    /// <summary>What ends a board.</summary>
    public enum ScoreboardType
    {
        SCORE,
        TIME,
        PLAYER_NUMBER,
    }

    /// <summary>What a member holds when a reply leaves it out.</summary>
    public static class Defaults
    {
        public const int StartTime = NO_START_TIME;
        public const int EndTime = NO_END_TIME;
        public const int Expiry = DEFAULT_EXPIRY;
        public const string TypeId = NO_TYPE_ID;
        public const int FinalValue = NO_FINAL_VALUE;
    }
}

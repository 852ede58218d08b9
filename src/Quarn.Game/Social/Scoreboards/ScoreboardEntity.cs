namespace Quarn.Game.Social.Scoreboards;

/// <summary>One entry of a board.</summary>
public sealed class ScoreboardEntity
{
    public string? entityId;

    /// <summary>How the entity is shown to others. The service stores it unread.</summary>
    public string? data;

    public long score;

    /// <summary>From 1; an entity that is not on the board has 0.</summary>
    public int rank;

    public ScoreboardEntity()
    {
    }

    public ScoreboardEntity(string? entityId, string? data) => (this.entityId, this.data) = (entityId, data);

    public ScoreboardEntity(string? entityId, int rank, int score, string? data) : this(entityId, data) =>
        (this.rank, this.score) = (rank, score);

    public void SetSubmissionScore(long value) => score = value;
}

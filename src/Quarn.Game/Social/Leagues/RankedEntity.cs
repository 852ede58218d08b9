/*
 * Gives scoreboard entries and league entries one common shape. The constructors copy the values,
 * and no property has a setter, so later changes to the source entry don't show here. The entity
 * type comes from the caller in each case.
 */
using Quarn.Game.Social.Scoreboards;

namespace Quarn.Game.Social.Leagues;

/// <summary>A ranked entry, whether it came from a scoreboard or from a league.</summary>
public sealed class RankedEntity
{
    public RankedEntity(int rank, int score, string? id, string? data, EntityType type) =>
        (Rank, Score, Id, Data, Type) = (rank, score, id, data, type);

    public RankedEntity(ScoreboardEntity entity, EntityType type) =>
        (Rank, Score, Id, Data, Type) = (entity.rank, entity.score, entity.entityId, entity.data, type);

    /// <summary>
    /// A league entry's point becomes the Score, widened from int to long.
    /// </summary>
    public RankedEntity(LeagueServiceEntity entity, EntityType type) =>
        (Rank, Score, Id, Data, Type) = (entity.rank, entity.point, entity.entityId, entity.entityData, type);

    /// <summary>What is ranked.</summary>
    public enum EntityType
    {
        User,
        Club,
        Team,
    }

    public int Rank { get; }

    public long Score { get; }

    public string? Id { get; }

    public string? Data { get; }

    public EntityType Type { get; }
}

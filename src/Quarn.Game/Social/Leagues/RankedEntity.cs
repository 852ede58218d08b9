using Quarn.Game.Social.Scoreboards;

namespace Quarn.Game.Social.Leagues;

/// <summary>A ranked entry, whether it came from a scoreboard or from a league.</summary>
public sealed record RankedEntity(int Rank, long Score, string? Id, string? Data, RankedEntity.EntityType Type)
{
    public RankedEntity(ScoreboardEntity entity, EntityType type)
        : this(entity.rank, entity.score, entity.entityId, entity.data, type)
    {
    }

    public RankedEntity(LeagueServiceEntity entity, EntityType type)
        : this(entity.rank, entity.point, entity.entityId, entity.entityData, type)
    {
    }

    /// <summary>What is ranked.</summary>
    public enum EntityType
    {
        User,
        Club,
        Team,
    }
}

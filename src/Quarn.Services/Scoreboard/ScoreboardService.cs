using System.Text.Json;
using Quarn.Services.Http;
using Quarn.Services.Storage;

namespace Quarn.Services.Scoreboard;

/// <summary>Ranks players on named boards: by score, and among equals by who got there first.</summary>
public sealed class ScoreboardService : IService
{
    // The game asks about its few current boards, for itself, and for the top twenty.
    private const int c_boardsAtOnce = 100;
    private const int c_playersAtOnce = 100;
    private const int c_standingsAtOnce = 1000;

    // A score is a line of display data and a board's definition. Boards come and go, so a player keeps those that end
    // last: posting to ever new boards used to store without end.
    private const int c_mostPostBytes = 16 * 1024;
    private const int c_boardsKeptPerPlayer = 200;

    private readonly Database m_database;

    internal ScoreboardService(Database database) => m_database = database;

    /// <summary>Everyone on the board, best first.</summary>
    public IReadOnlyList<Standing> Standings(string boardName) => m_database.Run(db => StandingsOn(db, boardName));

    /// <summary>The boards that the player has posted to, in the order in which they end.</summary>
    public IReadOnlyList<Board> BoardsOf(string userId) => m_database.Run(db => BoardsOf(db, userId));

    /// <summary>Sets a player's score as their own game would.</summary>
    public void SetScore(string userId, Board board, long score, string data = "") =>
        m_database.Run(db => Record(db, userId, board, score, data, absolute: true));

    void IService.Map(Routes routes)
    {
        Bound boards = new("leaderboards", c_boardsAtOnce), players = new("entityIDs", c_playersAtOnce);
        routes.Post("/scoreboard/score", PostScore, EAccess.Player, boards, Bound.BodyBytes(c_mostPostBytes));
        routes.Post("/scoreboard/getscore", GetScores, EAccess.Player, boards, players,
            new("top", c_standingsAtOnce), new("above", c_standingsAtOnce), new("below", c_standingsAtOnce));
        routes.Post("/scoreboard/getresult", GetResults, EAccess.Player, players);
    }

    // The game reads this reply as a map of lists, so it can have no other member.
    private static Reply PostScore(Call call)
    {
        var post = call.Read<ScorePost>();
        call.RequireSelf(post.entity.entityId);
        var boards = post.leaderboards.DistinctBy(board => board.name).ToList();
        foreach (var board in boards)
            Record(call.Db, call.Player, board, post.score, post.entity.data ?? "", post.absolute);

        var scores = boards.Select(board => new { leaderboard = board, entity = OwnStanding(call, board) });
        return Reply.Of(new { leaderboardsScore = scores });
    }

    // The game needs one item for every board it asked about, in order, even for a board that nobody has posted to.
    private static Reply GetScores(Call call)
    {
        var query = call.Read<ScoreQuery>();
        var boards = query.leaderboards.Select(board => (board, standings: StandingsOn(call.Db, board.name))).ToList();
        return Reply.Of(new
        {
            entityResults = query.entityIDs.Distinct()
                .ToDictionary(id => id, id => boards.Select(entry => ViewOf(entry.board, entry.standings, id, query))),
        });
    }

    private static object ViewOf(Board board, List<Standing> standings, string userId, ScoreQuery query)
    {
        var self = StandingOf(standings, userId);
        var placed = self.rank > 0;
        return new
        {
            leaderboard = board,
            topEntities = standings.Take(query.top),
            aboveEntities = placed ? standings.Take(self.rank - 1).TakeLast(query.above) : [],
            belowEntities = placed ? standings.Skip(self.rank).Take(query.below) : [],
            selfEntity = self,
        };
    }

    private static Reply GetResults(Call call)
    {
        var query = call.Read<ResultQuery>();
        foreach (var id in query.entityIDs)
            call.RequireSelf(id);

        var now = call.Now.ToUnixTimeSeconds();
        var finished = BoardsOf(call.Db, call.Player)
            .Where(board => query.lastResultTime < board.endTime && board.endTime <= now);
        return Reply.Of(new
        {
            leaderboards = finished.Select(board => new { leaderboard = board, selfEntity = OwnStanding(call, board) }),

            // This mark is the game's only guard against paying a prize twice, so it must not follow a clock that was set back.
            lastResultTime = Math.Max(now, (long)query.lastResultTime),
        });
    }

    private static void Record(Transaction db, string userId, Board board, long value, string data, bool absolute)
    {
        var before = db.Scalar<long?>("SELECT score FROM scores WHERE board = ?1 AND user_id = ?2", board.name, userId);
        var score = absolute ? value : long.CreateSaturating((Int128)(before ?? 0) + value);

        // The sequence breaks ties, so it moves to the back only when the score changes.
        db.Execute("""
            INSERT INTO scores (board, user_id, score, data, definition) VALUES (?1, ?2, ?3, ?4, ?5)
            ON CONFLICT (board, user_id) DO UPDATE SET score = ?3, data = ?4, definition = ?5,
                sequence = iif(score = ?3, sequence, (SELECT max(sequence) + 1 FROM scores))
            """, board.name, userId, score, data, JsonSerializer.Serialize(board));
        db.Execute("""
            DELETE FROM scores WHERE sequence IN (SELECT sequence FROM scores WHERE user_id = ?1
                ORDER BY definition ->> 'endTime' DESC, sequence DESC LIMIT -1 OFFSET ?2)
            """, userId, c_boardsKeptPerPlayer);
    }

    private static Standing OwnStanding(Call call, Board board) => StandingOf(StandingsOn(call.Db, board.name), call.Player);

    private static Standing StandingOf(List<Standing> standings, string userId) =>
        standings.Find(standing => standing.entityId == userId) ?? new Standing(userId);

    private static List<Standing> StandingsOn(Transaction db, string boardName) => db.Query(
        "SELECT user_id, data, score, row_number() OVER (ORDER BY score DESC, sequence) FROM scores WHERE board = ?1 ORDER BY 4",
        row => new Standing(row.GetString(0), row.GetString(1), row.GetInt64(2), row.GetInt32(3)),
        boardName);

    // Each score keeps the definition it was posted with, so no player can move the end of another's board.
    private static List<Board> BoardsOf(Transaction db, string userId) => db.Query(
        "SELECT definition FROM scores WHERE user_id = ?1 ORDER BY definition ->> 'endTime'",
        row => JsonSerializer.Deserialize<Board>(row.GetString(0))!,
        userId);

    private sealed record ScorePost(IReadOnlyList<Board> leaderboards, Standing entity, long score, bool absolute = false);

    private sealed record ScoreQuery(
        IReadOnlyList<Board> leaderboards, IReadOnlyList<string> entityIDs, int top = 0, int above = 0, int below = 0);

    private sealed record ResultQuery(IReadOnlyList<string> entityIDs, double lastResultTime);
}

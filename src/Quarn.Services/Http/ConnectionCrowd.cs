using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Http;

namespace Quarn.Services.Http;

/// <summary>
/// Holds the open connections to a bound. A connection that arrives when they are all taken closes the one that has waited
/// longest between requests, or when none waits, the one whose request has gone on longest; so a crowd can neither use up
/// the process's files nor keep the game's own requests out.
/// </summary>
/// <remarks>
/// Some tens of thousands of idle connections to the game's port used to use up every file the process may open, and it
/// died. A plain bound alone would keep out everyone who came after the crowd. A connection is idle from the moment its
/// reply has gone until its next request's headers have all arrived. The game's requests take milliseconds, so a request
/// that has gone on longest is one whose body or reply a crowd is passing on as slowly as the server lets it.
/// </remarks>
internal sealed class ConnectionCrowd(int most)
{
    private readonly Lock m_lock = new();
    private readonly Dictionary<string, Member> m_open = [];
    private long m_moments;

    /// <summary>Lets a connection in, and keeps count of it until it closes.</summary>
    public ConnectionDelegate Admit(ConnectionDelegate next) => async connection =>
    {
        Enter(connection);
        try
        {
            await next(connection);
        }
        finally
        {
            lock (m_lock)
                m_open.Remove(connection.ConnectionId);
        }
    };

    /// <summary>Marks the request's connection as busy until its reply has gone.</summary>
    public async Task Serve(HttpContext context, RequestDelegate next)
    {
        var id = context.Connection.Id;
        Mark(id, busy: 1);
        try
        {
            await next(context);
            await context.Response.CompleteAsync();
        }
        finally
        {
            Mark(id, busy: -1);
        }
    }

    private void Enter(ConnectionContext connection)
    {
        Member? pushedOut = null;
        lock (m_lock)
        {
            if (m_open.Count >= Math.Max(most, 1))
            {
                pushedOut = m_open.Values.MinBy(member => (member.Requests > 0, member.LastActive))!;
                m_open.Remove(pushedOut.Connection.ConnectionId);
            }
            m_open.Add(connection.ConnectionId, new(connection) { LastActive = ++m_moments });
        }

        pushedOut?.Connection.Abort(new ConnectionAbortedException("Making room for a newer connection."));
    }

    private void Mark(string connectionId, int busy)
    {
        lock (m_lock)
        {
            if (m_open.GetValueOrDefault(connectionId) is { } member)
            {
                member.Requests += busy;
                member.LastActive = ++m_moments;
            }
        }
    }

    private sealed class Member(ConnectionContext connection)
    {
        public ConnectionContext Connection => connection;

        public int Requests { get; set; }

        /// <summary>When it last began or finished a request, or arrived.</summary>
        public long LastActive { get; set; }
    }
}

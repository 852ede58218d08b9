using Microsoft.Data.Sqlite;

namespace Quarn.Services.Storage;

/// <summary>Runs statements whose parameters ?1, ?2… take the arguments in order; rolls back unless committed.</summary>
/// <param name="storedPages">The most pages the database may grow to for anything but signing in.</param>
internal sealed class Transaction(SqliteConnection connection, long storedPages) : IDisposable
{
    private readonly SqliteTransaction m_transaction = connection.BeginTransaction();

    // A statement in a loop is compiled once.
    private readonly Dictionary<string, SqliteCommand> m_commands = [];

    /// <summary>Returns the number of rows changed.</summary>
    public int Execute(string sql, params ReadOnlySpan<object?> arguments) => Bind(sql, arguments).ExecuteNonQuery();

    /// <summary>The first column of the first row, or the default when there is no row.</summary>
    public T? Scalar<T>(string sql, params ReadOnlySpan<object?> arguments) =>
        Bind(sql, arguments).ExecuteScalar() is { } value and not DBNull ? (T)value : default;

    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params ReadOnlySpan<object?> arguments)
    {
        using var reader = Bind(sql, arguments).ExecuteReader();
        List<T> rows = [];
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    /// <summary>Refuses, as a full database would, work that signs in but stores something new once the database is full.</summary>
    public void RequireRoomToStore()
    {
        if (Scalar<long>("PRAGMA page_count") >= storedPages)
            throw Database.Full();
    }

    public void Commit() => m_transaction.Commit();

    public void Dispose()
    {
        foreach (var command in m_commands.Values)
            command.Dispose();
        m_transaction.Dispose();
    }

    private SqliteCommand Bind(string sql, ReadOnlySpan<object?> arguments)
    {
        if (!m_commands.TryGetValue(sql, out var command))
        {
            m_commands[sql] = command = new SqliteCommand(sql, connection, m_transaction);
            for (var i = 1; i <= arguments.Length; i++)
                command.Parameters.Add(new SqliteParameter { ParameterName = $"?{i}" });
        }

        for (var i = 0; i < arguments.Length; i++)
            command.Parameters[i].Value = arguments[i] ?? DBNull.Value;
        return command;
    }
}

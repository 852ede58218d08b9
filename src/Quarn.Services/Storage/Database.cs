using Microsoft.Data.Sqlite;

namespace Quarn.Services.Storage;

/// <summary>The services' one SQLite file, worked on by one transaction at a time.</summary>
internal sealed class Database : IDisposable
{
    private const string c_fileName = "services.db";
    private const int c_corruptError = 11;
    private const int c_notADatabaseError = 26;
    private const int c_fullError = 13;

    // The database goes last when they are moved aside: a journal left beside a new database would be played into it.
    private static readonly string[] s_companionFiles = ["-wal", "-shm", "-journal", ""];

    private readonly TurnLock m_lock = new();
    private readonly SqliteConnection m_connection;
    private readonly ServicesOptions m_options;
    private readonly RoomForSignIns m_room;
    private long m_pageBytes;
    private long m_pageLimit;

    private Database(SqliteConnection connection, ServicesOptions options)
    {
        (m_connection, m_options) = (connection, options);
        m_room = new(options.Folder, options.RoomForSignIns);
    }

    /// <summary>Opens or creates the file. A damaged one is moved aside and a new one begun.</summary>
    public static Database Open(ServicesOptions options)
    {
        var path = Path.Combine(options.Folder, c_fileName);
        KeepToOwner(options.Folder, path);
        try
        {
            return Connect(path, options);
        }
        catch (SqliteException error) when (error.SqliteErrorCode is c_corruptError or c_notADatabaseError)
        {
            options.LogError($"The services' database is damaged and was moved to {MoveAside(path)}: {error.Message}");
            KeepToOwner(options.Folder, path);
            return Connect(path, options);
        }
    }

    /// <summary>Whether the error is a full disk, or a database grown to the most it may store.</summary>
    public static bool IsFull(Exception error) => error is SqliteException { SqliteErrorCode: c_fullError };

    public static Exception Full() => new SqliteException("The database has grown to the most it may store.", c_fullError);

    private long StoredPages => Math.Max(1, m_options.MostStoredBytes / m_pageBytes);

    // The file holds the key that signs every access token. SQLite gives its -wal, -shm and -journal files the mode of
    // the database file, so making that one first, for the owner alone, covers them too; files left by earlier runs,
    // which were readable by everyone, are closed up as well.
    private static void KeepToOwner(string folder, string path)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
            return;
        }

        const UnixFileMode readWrite = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        const UnixFileMode enter = readWrite | UnixFileMode.UserExecute;
        Directory.CreateDirectory(folder, enter).UnixFileMode = enter;
        using (File.Open(path, new FileStreamOptions { Mode = FileMode.OpenOrCreate, UnixCreateMode = readWrite }))
        {
        }

        foreach (var suffix in s_companionFiles)
        {
            if (File.Exists(path + suffix))
                File.SetUnixFileMode(path + suffix, readWrite);
        }
    }

    /// <summary>Commits the work before returning its result; when it throws, none of it is kept.</summary>
    /// <param name="signsIn">Whether the work signs a player in, which may go on once the database is full.</param>
    public T Run<T>(Func<Transaction, T> work, bool signsIn = false)
    {
        using (m_lock.Enter())
        {
            try
            {
                return Commit(work, signsIn);
            }
            catch (Exception error) when (signsIn && IsFull(error) && m_room.GiveUp())
            {
                m_options.LogError($"The disk or the services' database is full; the room kept for signing in is used: {error.Message}");
                return Commit(work, signsIn);
            }
        }
    }

    public void Run(Action<Transaction> work) => Run(db =>
    {
        work(db);
        return true;
    });

    public void Dispose()
    {
        using (m_lock.Enter())
            m_connection.Dispose();
    }

    private T Commit<T>(Func<Transaction, T> work, bool signsIn)
    {
        LimitPages(StoredPages + (signsIn && m_room.IsGivenUp ? m_room.Bytes / m_pageBytes : 0));
        using var transaction = new Transaction(m_connection, StoredPages);
        var result = work(transaction);
        transaction.Commit();
        return result;
    }

    // Anyone can make accounts, and each may store its share: this bounds them all together. A database that has already
    // grown past the bound stays as it is, and only shrinking work goes through.
    private void LimitPages(long pages)
    {
        if (pages != m_pageLimit)
            Pragma($"PRAGMA max_page_count = {pages}");
        m_pageLimit = pages;
    }

    private static Database Connect(string path, ServicesOptions options)
    {
        // A pooled connection would hold the file open after we have closed it.
        var settings = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, ForeignKeys = true };
        var database = new Database(new SqliteConnection(settings.ConnectionString), options);
        try
        {
            database.Prepare(options.FlushToDisk);
            database.m_room.Take();
            return database;
        }
        catch
        {
            database.Dispose();
            throw;
        }
    }

    private void Prepare(bool flushToDisk)
    {
        m_connection.Open();
        m_pageBytes = (long)Pragma("PRAGMA page_size")!;
        Pragma(flushToDisk ? "PRAGMA synchronous = FULL" : "PRAGMA synchronous = OFF");
        if (Pragma("PRAGMA quick_check(1)") is string verdict and not "ok")
            throw new SqliteException(verdict, c_corruptError);
        Pragma("PRAGMA journal_mode = WAL");
        Run(db =>
        {
            db.Execute(Schema.Tables);
            foreach (var (table, column, type) in Schema.AddedColumns)
            {
                if (db.Scalar<long>("SELECT count(*) FROM pragma_table_info(?1) WHERE name = ?2", table, column) == 0)
                    db.Execute($"ALTER TABLE {table} ADD COLUMN {column} {type}");
            }
            db.Execute(Schema.Indexes);
        });
    }

    private object? Pragma(string sql)
    {
        using var command = new SqliteCommand(sql, m_connection);
        return command.ExecuteScalar();
    }

    private static string MoveAside(string path)
    {
        var aside = Enumerable.InfiniteSequence(1, 1)
            .Select(number => $"{path}.damaged-{number}")
            .First(name => !File.Exists(name));
        foreach (var suffix in s_companionFiles)
        {
            if (File.Exists(path + suffix))
                File.Move(path + suffix, aside + suffix, overwrite: true);
        }
        return aside;
    }
}

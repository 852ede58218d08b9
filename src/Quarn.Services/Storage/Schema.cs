namespace Quarn.Services.Storage;

/// <summary>The tables. Times are Unix seconds, and a player's rows hang off the account and are erased with it.</summary>
/// <remarks>
/// An account's generation is made anew each time its id is. An event counts against the account it named when it arrived,
/// or against no account. An upload's mark tells a resent upload from another one of the same number, and its changed_at is
/// when the latest change that it holds was made, in Unix milliseconds; its played_ms is how long the player had played that
/// inventory, over all its history, in milliseconds, and its prestiges how many prestiges that inventory had been through;
/// its played_by is that play by computer, a JSON object of milliseconds by a mark of each computer; replaced_mark and
/// replaced_played_ms are those of the upload of another mark that it took the place of. All are null in
/// rows from before they existed.
/// </remarks>
internal static class Schema
{
    /// <summary>Columns that a database from an earlier version lacks, and gets with null in every row.</summary>
    public static IReadOnlyList<(string Table, string Column, string Type)> AddedColumns { get; } =
    [
        ("accounts", "generation", "TEXT"),
        ("events", "account", "TEXT"),
        ("inventory_uploads", "mark", "TEXT"),
        ("inventory_uploads", "changed_at", "INTEGER"),
        ("inventory_uploads", "played_ms", "INTEGER"),
        ("inventory_uploads", "prestiges", "INTEGER"),
        ("inventory_uploads", "replaced_mark", "TEXT"),
        ("inventory_uploads", "replaced_played_ms", "INTEGER"),
        ("inventory_uploads", "played_by", "TEXT"),
    ];

    /// <summary>Made after the added columns, which they may cover.</summary>
    public const string Indexes = """
        CREATE INDEX IF NOT EXISTS events_by_account ON events (account, sequence);
        CREATE INDEX IF NOT EXISTS messages_by_user ON messages (user_id);
        CREATE INDEX IF NOT EXISTS messages_by_sender ON messages (sender_id);
        CREATE INDEX IF NOT EXISTS secrets_by_user ON secrets (user_id, kind);
        """;

    public const string Tables = """
        CREATE TABLE IF NOT EXISTS signing_key (
            id INTEGER PRIMARY KEY CHECK (id = 1),
            key BLOB NOT NULL);

        CREATE TABLE IF NOT EXISTS accounts (
            id TEXT PRIMARY KEY,
            created_at INTEGER NOT NULL,
            inventory_token TEXT,
            generation TEXT);

        CREATE TABLE IF NOT EXISTS secrets (
            kind TEXT NOT NULL,
            hash BLOB NOT NULL,
            user_id TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
            UNIQUE (kind, hash));

        CREATE TABLE IF NOT EXISTS items (
            user_id TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
            reference TEXT NOT NULL,
            json BLOB NOT NULL,
            UNIQUE (user_id, reference));

        CREATE TABLE IF NOT EXISTS inventory_uploads (
            user_id TEXT PRIMARY KEY REFERENCES accounts ON DELETE CASCADE,
            sequence INTEGER NOT NULL,
            mark TEXT,
            changed_at INTEGER,
            played_ms INTEGER,
            prestiges INTEGER,
            replaced_mark TEXT,
            replaced_played_ms INTEGER,
            played_by TEXT);

        CREATE TABLE IF NOT EXISTS revisions (
            id TEXT PRIMARY KEY,
            user_id TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
            item_reference TEXT NOT NULL,
            attribute TEXT NOT NULL,
            value_json TEXT NOT NULL,
            reason INTEGER NOT NULL);

        CREATE TABLE IF NOT EXISTS purchases (
            user_id TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
            transaction_id TEXT NOT NULL,
            vendor_id TEXT NOT NULL,
            payload TEXT NOT NULL,
            state TEXT NOT NULL,
            UNIQUE (user_id, transaction_id));

        CREATE TABLE IF NOT EXISTS messages (
            id TEXT PRIMARY KEY,
            user_id TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
            sender_id TEXT REFERENCES accounts ON DELETE CASCADE,
            sender_name TEXT NOT NULL,
            subject TEXT NOT NULL,
            body TEXT NOT NULL,
            reward_item TEXT NOT NULL,
            reward_amount INTEGER NOT NULL,
            source TEXT NOT NULL,
            expires_at INTEGER NOT NULL,
            is_read INTEGER NOT NULL DEFAULT 0);

        CREATE TABLE IF NOT EXISTS scores (
            sequence INTEGER PRIMARY KEY,
            board TEXT NOT NULL,
            user_id TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
            score INTEGER NOT NULL,
            data TEXT NOT NULL,
            definition TEXT NOT NULL,
            UNIQUE (board, user_id));

        CREATE TABLE IF NOT EXISTS tickets (
            case_id TEXT PRIMARY KEY,
            user_id TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
            created_at INTEGER NOT NULL,
            json TEXT NOT NULL);

        -- Events arrive unsigned and may name a player who has no account, so a trigger stands in for the foreign key.
        CREATE TABLE IF NOT EXISTS events (
            sequence INTEGER PRIMARY KEY,
            id TEXT NOT NULL UNIQUE,
            user_id TEXT,
            json TEXT NOT NULL,
            account TEXT);

        CREATE TRIGGER IF NOT EXISTS erase_events AFTER DELETE ON accounts
        BEGIN
            DELETE FROM events WHERE user_id = OLD.id;
        END;
        """;
}

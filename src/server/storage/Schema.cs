/*
 * Brings the server's SQLite file up to the newest table layout before it is used, and refuses
 * files that it can't vouch for. Upgrade checks the pages, compares the file's user_version with
 * the number of steps, then runs the steps that are still due, each in its own transaction. At the
 * end it compares the names in the file with those in Layout, which come from running the same
 * steps in an empty in-memory database. The list of steps is thus the one source for both what is
 * made and what is expected.
 */
using Microsoft.Data.Sqlite;

namespace Velmora.Server;

/// <summary>The database's tables. To change them, add a step: a file is brought up from whichever step it has.</summary>
static class Schema
{
    /// <summary>
    /// A step's position is the version it starts from: Steps[0] fills a new file, and the sixth
    /// takes version 5 to 6. New steps go at the end, since a file runs only those from its own
    /// version on. A table added to an earlier step would never reach a file already past it, yet
    /// Layout would demand it and the file would be refused.
    /// </summary>
    static readonly string[] Steps =
    [
        """
            -- The id is the public one. The rating repeats the state's, for the top list.
            CREATE TABLE accounts (id INTEGER PRIMARY KEY, rating INTEGER NOT NULL, state TEXT NOT NULL);
            CREATE INDEX accounts_by_rating ON accounts (rating DESC, id);

            CREATE TABLE credentials (hash BLOB PRIMARY KEY, account INTEGER NOT NULL) WITHOUT ROWID;
            CREATE TABLE identities (hash BLOB PRIMARY KEY, account INTEGER NOT NULL UNIQUE) WITHOUT ROWID;
            CREATE TABLE spent_codes (id INTEGER PRIMARY KEY, hash BLOB NOT NULL UNIQUE);

            CREATE TABLE fights (
                id INTEGER PRIMARY KEY,
                finished INTEGER NOT NULL,
                mode INTEGER NOT NULL,
                over_state INTEGER NOT NULL,
                setup TEXT NOT NULL,
                turns TEXT NOT NULL,
                start_state BLOB NOT NULL
            );
            CREATE TABLE fight_sides (
                account INTEGER NOT NULL,
                fight INTEGER NOT NULL,
                is_bottom INTEGER NOT NULL,
                rating_change INTEGER NOT NULL,
                PRIMARY KEY (account, fight)
            ) WITHOUT ROWID;
            CREATE INDEX fight_sides_by_fight ON fight_sides (fight);
            CREATE TRIGGER forget_unlisted_fight AFTER DELETE ON fight_sides BEGIN
                DELETE FROM fights WHERE id = old.fight AND NOT EXISTS (SELECT 1 FROM fight_sides WHERE fight = old.fight);
            END;

            CREATE TABLE events (
                id INTEGER PRIMARY KEY,
                install INTEGER NOT NULL,
                time INTEGER NOT NULL,
                name TEXT NOT NULL,
                parameters TEXT NOT NULL
            );
            """,
        """
            -- The latest replies of each account, so that a request is answered twice but never run twice.
            CREATE TABLE replies (
                account INTEGER NOT NULL,
                request INTEGER NOT NULL,
                operation TEXT NOT NULL,
                refused INTEGER NOT NULL,
                body BLOB NOT NULL,
                split INTEGER,
                made INTEGER NOT NULL,
                PRIMARY KEY (account, request)
            ) WITHOUT ROWID;
            -- The highest request id of each account whose reply is no longer kept.
            CREATE TABLE forgotten_replies (account INTEGER PRIMARY KEY, below INTEGER NOT NULL);
            """,
        """
            -- The id that a client chose for the creation of an account, hashed as a credential is.
            CREATE TABLE creations (hash BLOB PRIMARY KEY, account INTEGER NOT NULL) WITHOUT ROWID;
            """,
        """
            -- Who this server is, made once with its data: a client tells it from another at the same address.
            CREATE TABLE identity (id TEXT NOT NULL);
            INSERT INTO identity VALUES (lower(hex(randomblob(16))));
            """,
        """
            -- Fights in play, rewritten with each turn, so that a server that stops takes them up again. A side that
            -- is a bot has no account.
            CREATE TABLE live_fights (
                id INTEGER PRIMARY KEY,
                bottom INTEGER,
                top INTEGER,
                challenge INTEGER,
                setup TEXT NOT NULL,
                seed INTEGER NOT NULL,
                dice INTEGER NOT NULL,
                turns TEXT NOT NULL,
                signature TEXT NOT NULL,
                expires INTEGER NOT NULL
            );
            """,
        """
            -- How many times the server has committed, which the lock of its data folder counts too: a server that
            -- finds fewer here than there knows that the last ones were lost with the journal.
            CREATE TABLE writes (count INTEGER NOT NULL);
            INSERT INTO writes VALUES (0);
            """,
    ];

    /// <summary>Every table, index and trigger that the steps make, found by taking them in memory.</summary>
    static readonly Lazy<string[]> Layout = new(() =>
    {
        using SqliteConnection memory = new("Data Source=:memory:");
        // An in-memory database lasts only as long as its connection stays open, so the steps and
        // the reading of names share this one.
        memory.Open();
        foreach (string step in Steps)
            Run(memory, step);
        // The names are copied into an array before the connection is disposed, and the Lazy keeps
        // them for later calls.
        return Names(memory);
    });

    /// <param name="isNew">The file was just made, and is to be filled; any other that holds no tables is damaged.</param>
    /// <exception cref="ServerStartException">A later version of the server wrote the file, or it is not the server's.</exception>
    public static void Upgrade(SqliteConnection connection, bool isNew)
    {
        string file = connection.DataSource;
        // Finds a damaged page now, rather than in the middle of a player's request.
        if (Run(connection, "PRAGMA quick_check") is not "ok")
            throw new SqliteException("The database is damaged.", 11);
        // SQLite keeps this number in the file's header, where it is 0 until something sets it.
        // Integers come back from it as long, so unboxing to int would throw.
        long version = (long)Run(connection, "PRAGMA user_version")!;
        // With six steps, version 6 is current and runs none of them, while 7 is refused.
        if (version > Steps.Length)
            throw new ServerStartException($"{file} was written by a newer version of the server.");
        // Looked at before anything is written, so that a file that is refused is left as it was found.
        if (version == 0 && !isNew)
            throw Names(connection) is []
                ? new DamagedDataException(file)
                : new DamagedDataException(file, fault: "holds tables but not which version of the server made them");
        // WAL mode is remembered by the file, but synchronous belongs to the connection, so this
        // runs even when no step is due. It stands before the first BEGIN because SQLite can't
        // switch to WAL inside a transaction.
        Run(connection, "PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL;");
        for (; version < Steps.Length; version++)
        {
            try
            {
                Run(connection, $"BEGIN; {Steps[version]} PRAGMA user_version = {version + 1}; COMMIT;");
            }
            catch (SqliteException error) when (error.SqliteErrorCode == GenericError)
            {
                // Only a clash with the existing tables is reported as damage. Other errors, such
                // as a full disk, have other codes and leave as SqliteException.
                throw new DamagedDataException(file, error, $"holds tables that its version, {version}, has not");
            }
        }
        // Runs even if no step was due. Only missing names count: extra tables pass, and columns
        // are not compared. Except keeps Layout's order, so a message may read "lacks its table
        // writes, trigger forget_unlisted_fight".
        if (Layout.Value.Except(Names(connection)).ToList() is [_, ..] missing)
            throw new DamagedDataException(file, fault: $"lacks its {string.Join(", ", missing)}");
    }

    /// <summary>What SQLite answers a statement that does not fit the tables, such as one that makes a table twice.</summary>
    const int GenericError = 1;

    /// <summary>
    /// Gives entries such as "index accounts_by_rating". Names that begin with sqlite_ are left
    /// out, as SQLite makes those itself, for instance the index behind a UNIQUE column. The
    /// comparison with 'table' yields 0 for tables, which sorts them first.
    /// </summary>
    static string[] Names(SqliteConnection connection)
    {
        using SqliteCommand command = new(
            "SELECT type || ' ' || name FROM sqlite_master WHERE name NOT LIKE 'sqlite_%' ORDER BY type <> 'table', type, name",
            connection
        );
        using var rows = command.ExecuteReader();
        List<string> names = [];
        while (rows.Read())
            names.Add(rows.GetString(0));
        return [.. names];
    }

    /// <summary>
    /// Returns the first column of the first row, or null when the SQL gives no rows, which is why
    /// a caller that reads a value casts it.
    /// </summary>
    static object? Run(SqliteConnection connection, string sql)
    {
        using SqliteCommand command = new(sql, connection);
        return command.ExecuteScalar();
    }
}

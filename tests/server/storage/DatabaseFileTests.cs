/*
 * Spoils or removes a test server's database file, or watches it fill, and checks how the server
 * responds. The refusal tests make an account first, then mostly pass Restart a callback that
 * changes the files between the old server's stop and the new one's start, and compare the
 * exception's sentence and what is left on disk. The last test reads copies of the main file
 * without its journal, to learn when writes reach it. The helpers open SQLite with pooling off, so
 * that disposing of a connection closes its file.
 */
using Microsoft.Data.Sqlite;

namespace Velmora.Server.Tests;

/// <summary>A database file that a server did not leave as it is, found as the server starts again.</summary>
public sealed class DatabaseFileTests : ServerTest
{
    string Database => Path.Combine(Folder.FullName, "server.db");

    /// <summary>
    /// Pairs the name of a damage, which the test's switch turns into an action, with the sentence
    /// expected, whose {0} becomes the database's path. A new row needs its own arm in that switch,
    /// as an unlisted name falls to the last one.
    /// </summary>
    public static TheoryData<string, string> Damages =>
        new()
        {
            { "zero bytes", "{0} is damaged; set it aside to start with a fresh one." },
            { "a header page only", "{0} is damaged; set it aside to start with a fresh one." },
            {
                "no version",
                "{0} holds tables but not which version of the server made them; set it aside to start with a fresh one."
            },
            {
                "no accounts table",
                "{0} lacks its table accounts, index accounts_by_rating; set it aside to start with a fresh one."
            },
            {
                "a folder",
                "{0} is a folder, where the server keeps a file of its own; move it away and start the server again."
            },
            {
                "a folder for its journal",
                "{0}-wal is a folder, where the server keeps a file of its own; move it away and start the server again."
            },
        };

    [Theory]
    [MemberData(nameof(Damages))]
    public async Task A_database_that_is_not_one_the_server_made_is_refused_in_a_sentence_and_left_as_it_was(
        string damage,
        string sentence
    )
    {
        await NewPlayer();
        // Stays null where a folder has taken the file's place, as File.Exists is false for a
        // folder; the comparison of bytes is then passed over.
        byte[]? before = null;
        Action spoil = damage switch
        {
            "zero bytes" => () => File.WriteAllBytes(Database, []),
            "a header page only" => () => MakeEmptyDatabase(Database),
            "no version" => () => Change("PRAGMA user_version = 0"),
            "no accounts table" => () => Change("DROP TABLE accounts"),
            "a folder" => () =>
            {
                File.Delete(Database);
                Directory.CreateDirectory(Database);
            },
            _ => () =>
            {
                File.Delete(Database + "-wal");
                Directory.CreateDirectory(Database + "-wal");
            },
        };

        var refusal = Assert.ThrowsAny<ServerStartException>(() =>
            Restart(meanwhile: () =>
            {
                spoil();
                // Read after the damage and before the new server starts, so the later comparison
                // is with the spoiled bytes and shows that the refused start left them alone.
                before = File.Exists(Database) ? File.ReadAllBytes(Database) : null;
            })
        );

        Assert.Equal(string.Format(sentence, Database), refusal.Message);
        Assert.False(refusal.MayPass);
        // The game asks its player whether to set a damaged file aside before it starts its server.
        if (refusal is DamagedDataException)
            Assert.Equal(refusal.Message, GameServer.FindDamage(Folder.FullName)?.Message);
        if (before is not null)
            Assert.Equal(before, File.ReadAllBytes(Database));
    }

    [Fact]
    public async Task A_missing_database_is_a_new_one_only_where_no_server_made_one_before()
    {
        await NewPlayer();
        string lockFile = Path.Combine(Folder.FullName, "server.lock");
        var refusal = Assert.Throws<ServerStartException>(() => Restart(meanwhile: () => File.Delete(Database)));
        Assert.Equal(
            $"{Database} is missing, though a server kept its accounts there; put it back, or delete {lockFile} to start with a fresh one.",
            refusal.Message
        );

        File.Delete(lockFile);
        Restart();
        Assert.Empty(Server.AccountIds);
        await NewPlayer();

        Server.Dispose();
        // What an unclean stop leaves: a journal with frames that the main file has not taken in.
        File.WriteAllBytes(Database + "-wal", new byte[4096]);
        File.Delete(Database);
        // With the lock file gone as well, the refusal can rest only on the journal; above,
        // deleting the lock file was enough for a fresh start.
        File.Delete(lockFile);
        refusal = Assert.Throws<ServerStartException>(() => Restart());
        Assert.Equal(
            $"{Database} is missing, though its journal server.db-wal is there; put it back, or set the journal aside to start with a fresh one.",
            refusal.Message
        );
        Assert.False(File.Exists(Database));
    }

    [Fact]
    public async Task The_main_file_alone_holds_the_tables_from_the_start_the_writes_after_a_quiet_second_and_is_never_far_behind()
    {
        // Zero and not -1: the table is already in the main file, though no account is.
        Assert.Equal(0, AccountsInMainFileAlone());
        await Stranger().CreateAccount();
        Assert.Equal(0, AccountsInMainFileAlone());

        Clock.Advance(Velmora.Server.Database.Quiet);
        AwaitAccountsInMainFileAlone(1);

        // Half a second apart, so that no second is quiet: the eighth, three seconds after the last copy, is copied.
        for (int n = 0; n < 8; n++)
        {
            await Stranger().CreateAccount();
            Clock.Advance(TimeSpan.FromSeconds(0.5));
        }
        // Nine accounts exist by now. The eighth is the loop's n = 6, made 6 × 0.5 = 3 seconds
        // after the last copy; the ninth may still be in the journal alone, so eight are enough.
        AwaitAccountsInMainFileAlone(8);
        Assert.Equal(9, Server.AccountIds.Count);
    }

    /// <summary>
    /// Polls in real time, as the copying need not be done when Clock.Advance returns. A -1 from a
    /// half-written file just means another try.
    /// </summary>
    void AwaitAccountsInMainFileAlone(int count) =>
        Assert.True(
            SpinWait.SpinUntil(() => AccountsInMainFileAlone() >= count, TimeSpan.FromSeconds(10)),
            $"The main file alone never came to hold {count} accounts."
        );

    /// <summary>How many accounts a copy of the main file holds without its journal; -1 for one without the table.</summary>
    int AccountsInMainFileAlone()
    {
        // SQLite looks for a journal under the database's own name with -wal added, so a copy
        // under a fresh name is read without the server's journal.
        string copy = Path.Combine(Folder.FullName, $"copy-{Guid.NewGuid()}.db");
        File.Copy(Database, copy);
        try
        {
            using SqliteConnection connection = new($"Data Source={copy};Pooling=false");
            connection.Open();
            using SqliteCommand command = new(
                "SELECT CASE WHEN EXISTS (SELECT 1 FROM sqlite_master WHERE name = 'accounts') THEN (SELECT count(*) FROM accounts) ELSE -1 END",
                connection
            );
            return Convert.ToInt32(command.ExecuteScalar());
        }
        catch (SqliteException)
        {
            // Taken while the server was copying its journal over.
            return -1;
        }
        finally
        {
            foreach (var file in (string[])[copy, copy + "-wal", copy + "-shm"])
                File.Delete(file);
        }
    }

    /// <summary>
    /// With the server stopped this is the only connection, so closing it brings the journal into
    /// the main file, and the bytes read afterwards include the change.
    /// </summary>
    void Change(string sql)
    {
        using SqliteConnection connection = new($"Data Source={Database};Pooling=false");
        connection.Open();
        using SqliteCommand command = new(sql, connection);
        command.ExecuteNonQuery();
    }

    /// <summary>What SQLite writes to a new file that is set to keep a journal, before any table is made.</summary>
    static void MakeEmptyDatabase(string path)
    {
        File.Delete(path);
        foreach (var journal in (string[])["-wal", "-shm"])
            File.Delete(path + journal);
        using (SqliteConnection connection = new($"Data Source={path};Pooling=false"))
        {
            connection.Open();
            using SqliteCommand command = new("PRAGMA journal_mode = WAL", connection);
            command.ExecuteNonQuery();
        }
        // One page of SQLite's default size, which shows that the sample is a header page and
        // nothing more. The connection is closed by then, so the page is in the main file.
        Assert.Equal(4096, new FileInfo(path).Length);
    }
}

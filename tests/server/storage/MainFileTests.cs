using Microsoft.Data.Sqlite;

namespace Velmora.Server.Tests;

/// <summary>
/// What the main file says of itself on disk, read as a copy of it alone would be read, while a reader or a full disk
/// holds back the copies of its journal.
/// </summary>
public sealed class MainFileTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("velmora-");
    readonly List<SqliteConnection> connections = [];
    SmallDisk? disk;

    [Fact]
    public void A_write_goes_to_the_journal_alone_only_once_the_main_file_on_disk_says_that_it_is_behind()
    {
        string path = Made(folder.FullName);
        var (writer, main) = Open(path);
        Run(writer, "PRAGMA busy_timeout = 0");
        Assert.True(main.CatchUp());

        // A read that began before the counter turned odd keeps that write from being copied over, try after try.
        var reader = Connect(path);
        Run(reader, "BEGIN");
        Run(reader, "SELECT count(*) FROM t");
        // Each try is refused as the disk's troubles are, in words of its own.
        for (int tries = 0; tries < 2; tries++)
            Assert.Equal(
                StorageFault.HeldBack,
                StorageFailedException.FaultOf(Assert.Throws<SqliteException>(main.FallBehind))
            );
        Assert.Equal(2, MainFile.Found.In(path).Counter);

        Run(reader, "COMMIT");
        main.FallBehind();
        Assert.Equal(3, MainFile.Found.In(path).Counter);
        Run(writer, "INSERT INTO t VALUES (1)");
        Assert.True(main.CatchUp());
        Assert.Equal((4, 2L), Alone(path));
    }

    [Fact]
    public void A_main_file_that_a_full_disk_keeps_from_taking_the_whole_journal_goes_on_saying_that_it_is_behind()
    {
        disk = SmallDisk.TryMount();
        if (disk is null)
            Assert.Skip("This system lets no test mount a small disk.");
        string path = Made(disk.Folder);
        var (writer, main) = Open(path);
        // The journal grows long, and keeps its length once it is copied over; the main file stays small.
        for (int n = 0; n < 60; n++)
            Run(writer, "UPDATE t SET x = randomblob(3000)");
        Assert.True(main.CatchUp());
        main.FallBehind();
        for (int n = 0; n < 10; n++)
            Run(writer, "INSERT INTO t VALUES (randomblob(3000))");

        // The journal has room for the counter's page, but the main file none to grow into.
        disk.Fill();
        try
        {
            Assert.False(main.CatchUp());
        }
        catch (SqliteException refused) when (refused.SqliteErrorCode == 13) { }

        Assert.Equal(3, MainFile.Found.In(path).Counter);
        disk.Free();
        Assert.True(main.CatchUp());
        Assert.Equal((4, 11L), Alone(path));
    }

    /// <summary>A database of one row with its counter at 2, as a server leaves one that caught up.</summary>
    string Made(string where)
    {
        string path = Path.Combine(where, "server.db");
        var made = Connect(path);
        Run(made, "PRAGMA journal_mode = WAL");
        Run(made, "CREATE TABLE t(x)");
        Run(made, "INSERT INTO t VALUES (randomblob(3000))");
        Run(made, "PRAGMA application_id = 2");
        MainFile.CopyAll(made);
        return path;
    }

    (SqliteConnection, MainFile) Open(string path)
    {
        var writer = Connect(path);
        return (writer, MainFile.Open(writer, MainFile.Found.In(path), made: null));
    }

    /// <summary>The counter and the rows of a copy of the main file made without its journal.</summary>
    (int Counter, long Rows) Alone(string path)
    {
        string copy = Path.Combine(folder.FullName, "alone.db");
        File.Copy(path, copy, overwrite: true);
        var alone = Connect(copy);
        return (Convert.ToInt32(Run(alone, "PRAGMA application_id")), (long)Run(alone, "SELECT count(*) FROM t")!);
    }

    SqliteConnection Connect(string path)
    {
        SqliteConnection connection = new($"Data Source={path};Pooling=false");
        connection.Open();
        connections.Add(connection);
        return connection;
    }

    static object? Run(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    public void Dispose()
    {
        foreach (var connection in Enumerable.Reverse(connections))
            connection.Dispose();
        disk?.Dispose();
        folder.Delete(recursive: true);
    }
}

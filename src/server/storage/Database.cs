using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;

namespace Velmora.Server;

/// <summary>
/// The server's one SQLite file. Statements are interpolated strings whose values become parameters, so no value is ever
/// part of the SQL. One thread writes, and commits whatever has queued up together: many writers share one flush.
/// </summary>
sealed class Database : IDisposable
{
    /// <summary>SQLite's file control that keeps a connection's journal files when the last one closes.</summary>
    const int PersistWal = 10;

    /// <summary>In bytes: beyond it, the log of writes is cut back whenever it starts again from its beginning.</summary>
    const int LogLimit = 64 << 20;

    const int Corrupt = 11;
    const int NotADatabase = 26;

    readonly BlockingCollection<(FormattableString[] Statements, TaskCompletionSource Done)> queue = [];
    readonly SqliteConnection writer;
    readonly SqliteConnection reader;
    readonly Lock reading = new();
    readonly Thread writing;
    readonly StorageTrouble trouble;

    /// <param name="log">Hears of the disk's refusals, a few lines however many writes it refuses.</param>
    public Database(string path, TimeProvider time, Action<string> log)
    {
        trouble = new(time, log);
        KeepToOwner(path);
        writer = Connect(path);
        try
        {
            Schema.Upgrade(writer);
        }
        catch (SqliteException error) when (error.SqliteErrorCode is NotADatabase or Corrupt)
        {
            writer.Dispose();
            throw new DamagedDataException(path, error);
        }
        catch
        {
            writer.Dispose();
            throw;
        }
        reader = Connect(path);
        writing = new(WriteQueued) { Name = "Database", IsBackground = true };
        writing.Start();
    }

    public List<T> Read<T>(FormattableString query, Func<SqliteDataReader, T> readRow)
    {
        lock (reading)
        {
            using var command = Command(reader, query);
            using var rows = command.ExecuteReader();
            List<T> found = [];
            while (rows.Read())
                found.Add(readRow(rows));
            return found;
        }
    }

    /// <summary>The first value of the first row; null when there is none.</summary>
    public long? ReadNumber(FormattableString query) =>
        Read(query, row => row.IsDBNull(0) ? null : (long?)row.GetInt64(0)).FirstOrDefault();

    /// <summary>The first value of the first row; null when there is none.</summary>
    public string? ReadText(FormattableString query) =>
        Read(query, row => row.IsDBNull(0) ? null : row.GetString(0)).FirstOrDefault();

    /// <summary>
    /// Runs all of the statements or none, and completes when they are on disk; fails with a
    /// <see cref="StorageFailedException"/> when the disk refuses them.
    /// </summary>
    public Task Write(params FormattableString[] statements)
    {
        TaskCompletionSource done = new(TaskCreationOptions.RunContinuationsAsynchronously);
        queue.Add((statements, done));
        return done.Task;
    }

    public void Dispose()
    {
        queue.CompleteAdding();
        writing.Join();
        lock (reading)
            reader.Dispose();
        writer.Dispose();
    }

    /// <summary>
    /// Accounts and hashes of secrets are nobody else's business. SQLite gives its journal files the mode of the
    /// database, so a file that is created for the owner alone keeps them so too.
    /// </summary>
    static void KeepToOwner(string path)
    {
        if (OperatingSystem.IsWindows())
            return;
        const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        if (!File.Exists(path))
            new FileStream(
                path,
                new FileStreamOptions
                {
                    Mode = FileMode.CreateNew,
                    Access = FileAccess.Write,
                    UnixCreateMode = OwnerOnly,
                }
            ).Dispose();
        foreach (var file in (string[])[path, path + "-wal", path + "-shm", path + "-journal"])
            if (File.Exists(file))
                File.SetUnixFileMode(file, OwnerOnly);
    }

    /// <summary>
    /// The journal's files stay when the server closes. Made again, they would take room on the disk before the first
    /// page could be read, so a server started on a full disk could serve nothing at all. Any limit on the log of writes
    /// has SQLite empty it as the last connection closes, so that what stays holds no copy of a page that might hide a
    /// damaged one; while the server runs, this one is seldom reached, and the log keeps its room.
    /// </summary>
    static SqliteConnection Connect(string path)
    {
        SqliteConnection connection = new(
            $"{new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }}"
        );
        connection.Open();
        int keep = 1;
        if (FileControl(connection.Handle!.DangerousGetHandle(), "main", PersistWal, ref keep) != 0)
            throw new SqliteException("The journal cannot be kept between runs.", 1);
        using var limit = connection.CreateCommand();
        limit.CommandText = $"PRAGMA journal_size_limit = {LogLimit}";
        limit.ExecuteNonQuery();
        return connection;
    }

    [DllImport("e_sqlite3", EntryPoint = "sqlite3_file_control")]
    static extern int FileControl(
        nint database,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string name,
        int operation,
        ref int value
    );

    static SqliteCommand Command(SqliteConnection connection, FormattableString statement)
    {
        var command = connection.CreateCommand();
        var names = statement
            .GetArguments()
            .Select((value, at) => command.Parameters.AddWithValue($"$p{at}", value ?? DBNull.Value).ParameterName);
        command.CommandText = string.Format(statement.Format, [.. names]);
        return command;
    }

    void WriteQueued()
    {
        foreach (var first in queue.GetConsumingEnumerable())
        {
            List<(FormattableString[] Statements, TaskCompletionSource Done)> batch = [first];
            while (queue.TryTake(out var next))
                batch.Add(next);
            try
            {
                Commit(batch.SelectMany(write => write.Statements));
                trouble.Stored();
                batch.ForEach(write => write.Done.SetResult());
            }
            catch (SqliteException error) when (StorageFailedException.FaultOf(error) is { } fault)
            {
                trouble.Refused(fault, error.Message);
                batch.ForEach(write => write.Done.SetException(new StorageFailedException(fault, error)));
            }
            catch (SqliteException error)
            {
                batch.ForEach(write => write.Done.SetException(error));
            }
        }
    }

    void Commit(IEnumerable<FormattableString> statements)
    {
        using var transaction = writer.BeginTransaction();
        foreach (var statement in statements)
        {
            using var command = Command(writer, statement);
            command.ExecuteNonQuery();
        }
        transaction.Commit();
    }
}

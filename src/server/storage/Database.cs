using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;

namespace Velmora.Server;

/// <summary>
/// The server's one SQLite file. Statements are interpolated strings whose values become parameters, so no value is ever
/// part of the SQL. One thread writes, and commits whatever has queued up together: many writers share one flush. The
/// same thread copies the journal into the main file after a quiet second, and at least every few seconds while writes
/// go on, so that the main file alone is never far behind.
/// </summary>
sealed class Database : IDisposable
{
    /// <summary>Without a write for this long, the main file is brought up to date.</summary>
    public static readonly TimeSpan Quiet = TimeSpan.FromSeconds(1);

    /// <summary>While writes go on, the journal is copied into the main file at least this often.</summary>
    public static readonly TimeSpan MostBehind = TimeSpan.FromSeconds(3);

    /// <summary>SQLite's file control that keeps a connection's journal files when the last one closes.</summary>
    const int PersistWal = 10;

    /// <summary>In bytes: beyond it, the log of writes is cut back whenever it starts again from its beginning.</summary>
    const int LogLimit = 64 << 20;

    const int Corrupt = 11;
    const int NotADatabase = 26;

    /// <summary>A write to make, or null where the quiet second has passed.</summary>
    readonly BlockingCollection<Queued?> queue = [];
    readonly SqliteConnection writer;
    readonly MainFile main;
    readonly TimeProvider time;
    readonly ITimer quiet;
    readonly Action<string> log;
    readonly Action<long>? wrote;
    long lastWrite;
    long lastCopy;
    readonly SqliteConnection reader;
    readonly Lock reading = new();
    readonly Thread writing;
    readonly StorageTrouble trouble;

    /// <param name="log">Hears of the disk's refusals, a few lines however many writes it refuses.</param>
    /// <param name="made">What the data folder says of the database that it holds, if anything.</param>
    /// <param name="wrote">Hears the count of commits after each.</param>
    public Database(
        string path,
        TimeProvider time,
        Action<string> log,
        FolderMark? made = null,
        Action<long>? wrote = null
    )
    {
        (this.time, this.log, this.wrote) = (time, log, wrote);
        trouble = new(time, log);
        NoFolderIn(path);
        if (!File.Exists(path))
            MakeWhole(path);
        var found = MainFile.Found.In(path);
        KeepToOwner(path);
        writer = Connect(path);
        try
        {
            Schema.Upgrade(writer, isNew: false);
            main = MainFile.Open(writer, found, made);
            Writes = CountWrites(writer, made, found);
            CatchUpAtStart();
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
        (lastWrite, lastCopy) = (time.GetTimestamp(), time.GetTimestamp());
        quiet = time.CreateTimer(_ => SayQuiet(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        writing = new(WriteQueued) { Name = "Database", IsBackground = true };
        writing.Start();
    }

    sealed record Queued(FormattableString[] Statements, TaskCompletionSource Done);

    /// <summary>How many times the database has committed, over all the servers that have used it.</summary>
    public long Writes { get; private set; }

    /// <exception cref="ServerStartException">The folder counted more than the file holds.</exception>
    static long CountWrites(SqliteConnection connection, FolderMark? made, MainFile.Found found)
    {
        using SqliteCommand command = new("SELECT (SELECT count FROM writes), (SELECT id FROM identity)", connection);
        using var row = command.ExecuteReader();
        row.Read();
        long writes = row.GetInt64(0);
        if (made is not { } mark || mark.Identity != row.GetString(1) || writes >= mark.Writes)
            return writes;
        string file = connection.DataSource;
        string serveWhatItHolds = MainFile.ServeWhatItHolds(file);
        throw new ServerStartException(
            found.JournalIsCut
                ? $"{file} has a damaged journal, {Path.GetFileName(file)}-wal, and lost with it the last writes before the server stopped; put a whole copy of {Path.GetFileName(file)}-wal beside it, or {serveWhatItHolds}."
                : $"{file} holds {writes} of the {mark.Writes} commits that its server made, as its journal was lost or replaced by an older one; put back the journal that was beside it, or {serveWhatItHolds}."
        );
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
        queue.Add(new(statements, done));
        return done.Task;
    }

    public void Dispose()
    {
        quiet.Dispose();
        queue.CompleteAdding();
        writing.Join();
        lock (reading)
            reader.Dispose();
        // A read that kept the copy back as the writer closed keeps it back no longer. Were the main file left saying
        // that it is behind, SQLite would still copy the journal over and empty it as the writer closes, and the next
        // start would find the main file behind a journal that it no longer has.
        CopyOver(main.CatchUp);
        writer.Dispose();
    }

    /// <summary>SQLite's own words for a folder where it keeps a file say only that it cannot open the database.</summary>
    static void NoFolderIn(string path)
    {
        foreach (var file in (string[])[path, path + "-wal", path + "-shm", path + "-journal"])
            if (Directory.Exists(file))
                throw new ServerStartException(
                    $"{file} is a folder, where the server keeps a file of its own; move it away and start the server again."
                );
    }

    /// <summary>
    /// Makes a new database beside its place and moves it there once it holds its tables, so that a file in that place
    /// is always one that a server made whole: one that holds no tables is damaged, never new. A journal without its
    /// database is not taken for a new one.
    /// </summary>
    static void MakeWhole(string path)
    {
        if (new FileInfo(path + "-wal") is { Exists: true, Length: > 0 })
            throw new ServerStartException(
                $"{path} is missing, though its journal {Path.GetFileName(path)}-wal is there; put it back, or set the journal aside to start with a fresh one."
            );
        string making = path + ".new";
        // What a server that was stopped while it made one left behind held nothing yet.
        foreach (var file in Journals(making).Prepend(making))
            File.Delete(file);
        KeepToOwner(making);
        using (var connection = Connect(making))
        {
            Schema.Upgrade(connection, isNew: true);
            MainFile.CopyAll(connection);
        }
        // Those of the file that was lost hold nothing, or it would not have come to this.
        foreach (var file in Journals(making).Concat(Journals(path)))
            File.Delete(file);
        File.Move(making, path);
    }

    static IEnumerable<string> Journals(string path) => [path + "-wal", path + "-shm", path + "-journal"];

    /// <summary>
    /// A server that stopped without closing its file left the journal's writes in the journal alone. A disk that is full
    /// now leaves them there, and the main file says that it is behind, which is true.
    /// </summary>
    void CatchUpAtStart()
    {
        try
        {
            main.CatchUp();
        }
        catch (SqliteException error) when (StorageFailedException.FaultOf(error) is not null) { }
    }

    /// <summary>Called by the timer, on a thread of its own, once a second has passed without a write.</summary>
    void SayQuiet()
    {
        try
        {
            queue.Add(null);
        }
        // Closing, the writer brings the main file up to date all the same.
        catch (InvalidOperationException) when (queue.IsAddingCompleted) { }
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
            if (first is null)
            {
                // A timer may ring a little early. A copy that is held back, or that the disk refuses, is tried again
                // a second later.
                var since = time.GetElapsedTime(lastWrite);
                if (since < Quiet)
                    quiet.Change(Quiet - since, Timeout.InfiniteTimeSpan);
                else if (!CopyOver(main.CatchUp))
                    quiet.Change(Quiet, Timeout.InfiniteTimeSpan);
                continue;
            }
            List<Queued> batch = [first];
            while (queue.TryTake(out var next))
                if (next is not null)
                    batch.Add(next);
            try
            {
                main.FallBehind();
                Commit([$"UPDATE writes SET count = count + 1", .. batch.SelectMany(write => write.Statements)]);
                wrote?.Invoke(++Writes);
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
            lastWrite = time.GetTimestamp();
            if (time.GetElapsedTime(lastCopy) >= MostBehind)
                CopyOver(main.KeepUp);
            quiet.Change(Quiet, Timeout.InfiniteTimeSpan);
        }
        CopyOver(main.CatchUp);
    }

    /// <summary>
    /// A disk that refuses the copy refuses writes too, which tell of it; until it takes the copy, the main file says
    /// that it is behind.
    /// </summary>
    /// <returns>False where the copy is not whole for now, and is worth another try.</returns>
    bool CopyOver(Func<bool> copy)
    {
        lastCopy = time.GetTimestamp();
        try
        {
            return copy();
        }
        catch (SqliteException error) when (StorageFailedException.FaultOf(error) is not null)
        {
            return false;
        }
        catch (SqliteException error)
        {
            // Told once, rather than at every try: the main file goes on saying that it is behind.
            log($"The journal could not be copied into the main file: {error.Message}");
            return true;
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

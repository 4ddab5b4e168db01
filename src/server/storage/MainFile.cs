using System.Buffers.Binary;
using Microsoft.Data.Sqlite;

namespace Velmora.Server;

/// <summary>
/// Keeps the database's main file close behind its journal, where SQLite leaves each write until it copies it over, and
/// has the main file say whether it is behind. It says so by a counter in its header, the application id, that turns
/// odd, and is copied over, before a write goes to the journal alone, and even again once everything is copied over. A
/// server that finds it odd and no journal thus knows that writes were lost with the journal, and one that finds the
/// journal's copy of the header older than the main file's knows that the journal is a stale one.
/// </summary>
sealed class MainFile
{
    /// <summary>Bytes before the journal's first frame; each frame has as many again before its page.</summary>
    const int JournalHeader = 32;
    const int FrameHeader = 24;

    /// <summary>Where the application id lies in the main file's first page, big-endian.</summary>
    const int CounterAt = 68;

    readonly SqliteConnection writer;

    /// <summary>The counter as SQLite reads it, journal and all.</summary>
    int counter;

    /// <summary>
    /// The main file on disk says that it is behind: its odd counter has been copied over, and the even one since has
    /// not. Only then may a write go to the journal alone.
    /// </summary>
    bool saysBehind;

    MainFile(SqliteConnection writer, int counter, bool saysBehind) =>
        (this.writer, this.counter, this.saysBehind) = (writer, counter, saysBehind);

    bool IsOdd => counter % 2 != 0;

    /// <summary>What the main file says of itself on disk, before SQLite has read the journal.</summary>
    public readonly record struct Found(int Counter, long Journal, int PageSize)
    {
        public static Found In(string path)
        {
            Span<byte> header = stackalloc byte[JournalHeader];
            int counter = ReadAt(path, CounterAt, header[..4]) ? BinaryPrimitives.ReadInt32BigEndian(header) : 0;
            var journal = new FileInfo(path + "-wal");
            int pageSize =
                journal.Exists && ReadAt(journal.FullName, 0, header)
                    ? BinaryPrimitives.ReadInt32BigEndian(header[8..])
                    : 0;
            return new(counter, journal.Exists ? journal.Length : 0, pageSize);
        }

        /// <summary>The journal holds at least one frame.</summary>
        public bool HasJournal => Journal > JournalHeader;

        /// <summary>
        /// A journal that ends in the middle of a frame was cut, or torn by a kill between the writes of one frame. A kill
        /// tears only a write that was never committed, so the count of commits tells the two apart.
        /// </summary>
        public bool JournalIsCut =>
            HasJournal && (PageSize <= 0 || (Journal - JournalHeader) % (FrameHeader + PageSize) != 0);

        static bool ReadAt(string path, long offset, Span<byte> into)
        {
            using var file = File.OpenRead(path);
            file.Position = offset;
            return file.ReadAtLeast(into, into.Length, throwOnEndOfStream: false) == into.Length;
        }
    }

    /// <summary>Opens the main file of a database that SQLite has read, journal and all.</summary>
    /// <param name="found">As it was on disk before SQLite read it.</param>
    /// <param name="made">What the data folder says of the database; an operator who empties it takes what the file holds.</param>
    /// <exception cref="ServerStartException">The journal is missing with writes, or would undo some.</exception>
    public static MainFile Open(SqliteConnection writer, Found found, FolderMark? made)
    {
        string file = writer.DataSource;
        string journal = Path.GetFileName(file) + "-wal";
        string serveWhatItHolds = ServeWhatItHolds(file);
        MainFile main = new(writer, Convert.ToInt32(Run(writer, "PRAGMA application_id")), found.Counter % 2 != 0);
        Run(writer, "PRAGMA busy_timeout = 10000");
        if (found.Counter % 2 != 0 && made is not null && !found.HasJournal)
            throw new ServerStartException(
                $"{file} has lost its journal, {journal}, and with it the last writes before the server stopped; put {journal} back beside it, or {serveWhatItHolds}."
            );
        if (main.counter < found.Counter)
            throw new ServerStartException(
                $"{file}-wal is an older journal than {file} and would undo some of its writes; set it aside, with {journal[..^4]}-shm, to start from {journal[..^4]} alone."
            );
        return main;
    }

    /// <summary>How a refusal to start ends where the operator may take what the file holds.</summary>
    public static string ServeWhatItHolds(string file) =>
        $"delete {Path.Combine(Path.GetDirectoryName(file)!, DataFolder.LockFile)} to serve what it holds";

    /// <summary>Before a write: the main file says that it is behind before any write is in the journal alone.</summary>
    /// <exception cref="SqliteException">The main file cannot say so, and the write must not go ahead.</exception>
    public void FallBehind()
    {
        if (saysBehind)
            return;
        // An odd counter that a copy held back is copied over at the next try, not counted again.
        if (!IsOdd)
            Count();
        if (!CopyOver(wait: true))
            throw new SqliteException("The journal could not be copied into the main file.", 5);
        saysBehind = true;
    }

    /// <summary>Copies what it can of the journal into the main file, waiting for nobody, while writes go on.</summary>
    public bool KeepUp() => CopyOver(wait: false);

    /// <summary>Once no write has come for a while, copies the whole journal into the main file, which then says so.</summary>
    /// <returns>
    /// Whether it is all copied over. Should another connection keep some of it back, the file on disk goes on saying
    /// that it is behind.
    /// </returns>
    /// <remarks>
    /// A copy writes its pages in their order, the header first. Were the even counter copied with the rest, a server
    /// killed halfway through would leave a main file that says it is whole and is not. So the rest goes first, and the
    /// counter after it, alone.
    /// </remarks>
    public bool CatchUp()
    {
        if (IsOdd)
        {
            if (!CopyOver(wait: true))
                return false;
            Count();
        }
        if (!CopyOver(wait: true))
            return false;
        saysBehind = false;
        return true;
    }

    /// <summary>Also where a copy of the new database is made whole before it is put in place.</summary>
    public static void CopyAll(SqliteConnection connection) => Run(connection, "PRAGMA wal_checkpoint(TRUNCATE)");

    void Count()
    {
        Run(writer, $"PRAGMA application_id = {counter + 1}");
        counter++;
    }

    /// <returns>Whether the whole journal is now in the main file.</returns>
    bool CopyOver(bool wait)
    {
        using SqliteCommand command = new($"PRAGMA wal_checkpoint({(wait ? "FULL" : "PASSIVE")})", writer);
        using var result = command.ExecuteReader();
        result.Read();
        return result.GetInt64(0) == 0 && result.GetInt64(1) == result.GetInt64(2);
    }

    static object? Run(SqliteConnection connection, string sql)
    {
        using SqliteCommand command = new(sql, connection);
        return command.ExecuteScalar();
    }
}

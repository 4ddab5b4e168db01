using Microsoft.Data.Sqlite;

namespace Velmora.Server;

/// <summary>What keeps the disk from taking a write, as far as the operator can act on it.</summary>
enum StorageFault
{
    Full,
    ReadOnly,
    Failing,

    /// <summary>
    /// Another connection holds the database, as a program that reads it may, so that the main file cannot say that
    /// it is behind before a write goes to the journal alone.
    /// </summary>
    HeldBack,
}

/// <summary>A write that the disk refused. Nothing of it was stored, so nothing of it may be acknowledged.</summary>
sealed class StorageFailedException(StorageFault fault, Exception cause)
    : Exception($"The disk refused a write: {fault}.", cause)
{
    const int Busy = 5;
    const int ReadOnly = 8;
    const int IoError = 10;
    const int Full = 13;
    const int CannotOpen = 14;

    public StorageFault Fault => fault;

    /// <summary>The fault that an error of SQLite's stands for; null for one that is no fault of the disk's.</summary>
    public static StorageFault? FaultOf(SqliteException error) =>
        error.SqliteErrorCode switch
        {
            Full => StorageFault.Full,
            ReadOnly => StorageFault.ReadOnly,
            IoError or CannotOpen => StorageFault.Failing,
            Busy => StorageFault.HeldBack,
            _ => null,
        };
}

using System.Collections.Concurrent;

namespace Velmora.Server;

/// <summary>
/// Rows that cannot be read. Each is logged once and left out of whatever lists it, so it costs nobody but its owner,
/// who is refused until the operator mends it.
/// </summary>
sealed class DamagedRows(Action<string> log)
{
    readonly ConcurrentDictionary<string, bool> logged = [];

    /// <summary>Reads a row, or notes it as damaged and returns the default.</summary>
    /// <param name="row">Names the row in the log, such as "account 1000001".</param>
    public T? Read<T>(string row, Func<T?> read)
        where T : class
    {
        try
        {
            return read() ?? throw new InvalidDataException("It holds nothing.");
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            if (logged.TryAdd(row, true))
                log($"The stored {row} is damaged, and is left out until it is mended: {error.Message}");
            return null;
        }
    }
}

/// <summary>The caller's own account cannot be read. The request is refused, and nothing is saved.</summary>
sealed class DamagedAccountException(long id) : Exception($"The stored account {id} is damaged.");

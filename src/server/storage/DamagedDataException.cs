using System.Globalization;

namespace Velmora.Server;

/// <summary>The database cannot be read. Nothing was changed in it; it can be set aside for a fresh one.</summary>
/// <param name="fault">What is wrong with the file, as the sentence goes on after its path.</param>
public sealed class DamagedDataException(string file, Exception? cause = null, string fault = "is damaged")
    : ServerStartException($"{file} {fault}; set it aside to start with a fresh one.", cause)
{
    /// <summary>The full path of the damaged file.</summary>
    public string File => file;

    /// <summary>Renames the file and its journals, so that the next start begins afresh and nothing is lost.</summary>
    /// <returns>The new path of the file.</returns>
    public string SetAside(DateTimeOffset now)
    {
        string stamp = now.UtcDateTime.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string kept = $"{file}.damaged-{stamp}";
        for (int again = 2; System.IO.File.Exists(kept); again++)
            kept = $"{file}.damaged-{stamp}-{again}";
        // The journals first: a crash in between leaves the damaged file where the next start finds it again.
        foreach (string journal in (string[])["-wal", "-shm", "-journal"])
            if (System.IO.File.Exists(file + journal))
                System.IO.File.Move(file + journal, kept + journal);
        System.IO.File.Move(file, kept);
        DataFolder.Forget(Path.GetDirectoryName(file)!);
        return kept;
    }
}

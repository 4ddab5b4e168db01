namespace Velmora.Engine;

/// <summary>Handles files so that a crash at any moment leaves either the old content or the new.</summary>
public static class WholeFile
{
    /// <summary>Writes beside the file, then renames into place. Makes the folder if need be.</summary>
    /// <param name="path">The file.</param>
    /// <param name="content">All of it.</param>
    /// <param name="ownerOnly">Keeps other users out. On Windows the user's own folders already do.</param>
    public static void Write(string path, ReadOnlySpan<byte> content, bool ownerOnly = false)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        string draft = path + ".new";
        FileStreamOptions options = new() { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (ownerOnly && !OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        // A draft that a crash left behind would keep its own permissions.
        File.Delete(draft);
        using (FileStream stream = new(draft, options))
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }
        File.Move(draft, path, overwrite: true);
    }

    /// <summary>
    /// Renames a damaged file, or a folder that stands in its place, so that it is neither read again nor overwritten,
    /// and tells its new path.
    /// </summary>
    public static string SetAside(string path)
    {
        string aside = path + ".damaged";
        for (int number = 2; Path.Exists(aside); number++)
            aside = $"{path}.damaged{number}";
        if (Directory.Exists(path))
            Directory.Move(path, aside);
        else
            File.Move(path, aside);
        return aside;
    }
}

namespace Velmora.Tools;

/// <summary>A folder's files at one moment. Putting them back after a client has quit makes that quit a crash.</summary>
sealed class DiskImage(string folder)
{
    readonly Dictionary<string, byte[]> files = [];

    string[] Paths => Directory.GetFiles(folder, "*", SearchOption.AllDirectories);

    public void Take()
    {
        foreach (string path in Paths)
            try
            {
                using FileStream file = new(
                    path,
                    FileMode.Open,
                    FileAccess.Read,
                    FileShare.ReadWrite | FileShare.Delete
                );
                using MemoryStream bytes = new();
                file.CopyTo(bytes);
                files[path] = bytes.ToArray();
            }
            catch (IOException)
            {
                // A draft that is just being written, or has just replaced its file.
            }
    }

    public void Restore()
    {
        foreach (string path in Paths)
            File.Delete(path);
        foreach (var (path, bytes) in files)
            File.WriteAllBytes(path, bytes);
    }
}

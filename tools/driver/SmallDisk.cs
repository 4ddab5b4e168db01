using System.Diagnostics;

namespace Velmora.Tools;

/// <summary>
/// A filesystem of its own, a few hundred kilobytes large, that a test fills up and frees, so that a
/// program on it meets the very errors that a real disk gives. Only a system that lets this process mount one has it.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    const string Filler = ".filler";

    SmallDisk(string folder) => Folder = folder;

    /// <summary>The root of the filesystem.</summary>
    public string Folder { get; }

    /// <summary>Null where no filesystem can be mounted: elsewhere than on Linux, or without the right to.</summary>
    public static SmallDisk? TryMount(int kilobytes = 4096)
    {
        if (!OperatingSystem.IsLinux())
            return null;
        string folder = Directory.CreateTempSubdirectory("velmora-disk-").FullName;
        if (Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", folder))
            return new(folder);
        Directory.Delete(folder);
        return null;
    }

    /// <summary>Takes every byte that is left, so that the next write fails for want of space.</summary>
    public void Fill()
    {
        // Unbuffered, so that the write that fails is the one that meets the end, and closing throws nothing.
        using FileStream filler = new(
            Path.Combine(Folder, Filler),
            FileMode.Append,
            FileAccess.Write,
            FileShare.None,
            0
        );
        byte[] page = new byte[4096];
        try
        {
            while (true)
                filler.Write(page);
        }
        catch (IOException)
        {
            // Full: what did fit stays written.
        }
    }

    /// <summary>Gives back what <see cref="Fill"/> took.</summary>
    public void Free() => File.Delete(Path.Combine(Folder, Filler));

    /// <summary>Whether <see cref="Fill"/> has taken what was left, and nothing has freed it since.</summary>
    public bool IsFull => File.Exists(Path.Combine(Folder, Filler));

    public bool IsReadOnly { get; private set; }

    /// <summary>Turns the filesystem read-only or writable again. A file that is open for writing keeps it writable.</summary>
    /// <returns>Whether it could.</returns>
    public bool SetReadOnly(bool readOnly)
    {
        if (readOnly == IsReadOnly)
            return true;
        if (!Run("mount", "-o", readOnly ? "remount,ro" : "remount,rw", Folder))
            return false;
        IsReadOnly = readOnly;
        return true;
    }

    public void Dispose()
    {
        SetReadOnly(false);
        Check(Run("umount", "--lazy", Folder), "unmount");
        Directory.Delete(Folder);
    }

    static void Check(bool succeeded, string what)
    {
        if (!succeeded)
            throw new InvalidOperationException($"The small disk could not {what}.");
    }

    static bool Run(string program, params string[] arguments)
    {
        try
        {
            using var process = Process.Start(
                new ProcessStartInfo(program, arguments) { RedirectStandardError = true, RedirectStandardOutput = true }
            )!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}

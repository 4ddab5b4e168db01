using System.Security.Cryptography.X509Certificates;

namespace Velmora.Tools;

/// <summary>One player's device: its files, its clock and its settings. Playing it again is a restart.</summary>
public sealed class Profile : IDisposable
{
    TestServer? ownBackend;

    /// <summary>Its files: a fresh folder of its own, unless it is given one, such as a folder on a <see cref="SmallDisk"/>.</summary>
    public string Folder
    {
        get => field ??= Directory.CreateTempSubdirectory("velmora-profile-").FullName;
        init => field = Directory.CreateDirectory(value).FullName;
    }

    /// <summary>The device's UTC time. It runs while the profile is played; move it on to let time pass in between.</summary>
    public DateTime Now { get; set; } = HeadlessHost.DefaultStart;

    /// <summary>The system's, as a tag.</summary>
    public string Language { get; set; } = "en";

    /// <summary>For the chance in looks and sounds.</summary>
    public int Seed { get; set; } = 1;

    /// <summary>The server that it plays on; without one the client boots into the offline mode.</summary>
    public TestServer? Backend { get; set; }

    public Uri? Server
    {
        get => field ?? Backend?.Network.Address;
        set;
    }

    public X509Certificate2? Trusted { get; set; }

    public bool IsDeveloper { get; set; }

    /// <summary>
    /// The game was given an address and could start a server of its own, so a developer may switch between the two.
    /// It plays on <see cref="Server"/> in either case.
    /// </summary>
    public bool HasSecondServer { get; set; }

    /// <summary>Otherwise the player has declined reminders, so that running out of keys opens no popup.</summary>
    public bool MayBeAskedAboutReminders { get; set; }

    /// <summary>Otherwise the tutorial has been played on it and every hint seen, so that neither is in the way.</summary>
    public bool IsBeginner { get; set; }

    /// <summary>Unless it has a server already, it gets one of its own, which ends with it.</summary>
    public TestServer EnsureBackend() => Backend ??= ownBackend = new();

    public void Dispose()
    {
        ownBackend?.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}

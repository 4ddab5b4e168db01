using System.Diagnostics;
using Velmora.Client;
using Velmora.Desktop;

namespace Velmora.Journeys;

public sealed class LaunchTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("velmora-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("--fast", "--help lists the options")]
    [InlineData("--data", "--help lists the options")]
    [InlineData("--size 540", "like 540x960")]
    [InlineData("--size 0x960", "like 540x960")]
    [InlineData("--server example.org", "needs an address")]
    [InlineData("--server https://me:secret@example.org", "needs an address")]
    [InlineData("--server http://example.org", "https")]
    [InlineData("--server http://127.0.0.1.example.org", "https")]
    [InlineData("--trust no-such-file.pem", "certificate file")]
    public void A_wrong_option_is_refused_in_one_sentence(string options, string advice)
    {
        var refusal = Assert.Throws<LaunchException>(() =>
            CommandLine.Run(options.Split(' '), _ => Assert.Fail("It started."))
        );

        Assert.Contains(advice, refusal.Message);
        Assert.DoesNotContain('\n', refusal.Message);
    }

    [Fact]
    public void Sound_options_reach_the_game()
    {
        Launch? launch = null;
        CommandLine.Run(
            "--data here --server http://[::1]:5180 --size 600x800 --dev".Split(' '),
            given => launch = given
        );

        Assert.Equal(new("here", new(600, 800), new(new("http://[::1]:5180"), IsDeveloper: true)), launch);
    }

    [Theory]
    [InlineData(true, true, false, "http://127.0.0.1:5180/", false)]
    [InlineData(true, true, true, null, true)]
    [InlineData(true, false, true, "http://127.0.0.1:5180/", null)]
    [InlineData(false, true, true, null, null)]
    public void A_developer_given_an_address_may_choose_the_games_own_server_instead(
        bool hasAddress,
        bool isDeveloper,
        bool ownIsChosen,
        string? server,
        bool? isOwn
    )
    {
        string mark = Path.Combine(folder, "plays-on-local-server");
        if (ownIsChosen)
            File.WriteAllText(mark, "");
        ClientOptions given = new(hasAddress ? new("http://127.0.0.1:5180") : null, IsDeveloper: isDeveloper);

        var options = ServerChoice.Apply(given, mark);

        Assert.Equal((server, isOwn), (options.Server?.AbsoluteUri, options.Choice?.IsOwn));
        options.Choice?.Switch();
        Assert.Equal(ownIsChosen != (options.Choice is not null), File.Exists(mark));
    }

    [Fact]
    public void A_profile_keeps_each_server_apart()
    {
        using var profile = ProfileFolder.Claim(folder);
        string?[] servers =
        [
            null,
            "https://local",
            "https://a.b",
            "https://a-b",
            "https://a.b:444",
            "https://a.b/test",
        ];

        Assert.Distinct(servers.Select(server => profile.For(server is null ? null : new(server))));
        Assert.Equal(profile.For(new("https://a.b/test")), profile.For(new("HTTPS://A.B:443/test/")));
    }

    [Fact]
    public void A_profile_in_use_or_a_missing_display_ends_the_game_with_one_sentence()
    {
        using (ProfileFolder.Claim(folder))
            Assert.StartsWith("Another game is using", Assert.Single(Complaints()));
        if (OperatingSystem.IsLinux())
            Assert.Equal(["There is no display to open a window on."], Complaints());
    }

    [Fact]
    public void A_profile_that_cannot_be_written_is_named_as_such_and_not_taken_for_one_in_use()
    {
        Assert.SkipUnless(File.Exists(Unshare), "This system cannot mount a folder read-only for a test.");
        // As a game that ended leaves it.
        File.WriteAllText(Path.Combine(folder, "lock"), "");

        Assert.Equal(
            [$"The folder {folder} cannot be written; choose another with --data."],
            Complaints(readOnly: true)
        );
    }

    const string Unshare = "/usr/bin/unshare";

    /// <param name="readOnly">
    /// The folder is mounted read-only for the game alone, which refuses writes to anyone, as the folder's mode would not
    /// to a test run as root.
    /// </param>
    string[] Complaints(bool readOnly = false)
    {
        string program = Path.Combine(AppContext.BaseDirectory, "Velmora.Desktop.dll");
        string[] game = ["dotnet", program, "--data", folder];
        ProcessStartInfo start = readOnly
            ? new(Unshare, ["-Urm", "sh", "-c", """mount --bind -o ro "$3" "$3" && exec "$0" "$@" """, .. game])
            : new(game[0], game[1..]);
        start.RedirectStandardError = true;
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment["XDG_RUNTIME_DIR"] = folder;
        using var running = Process.Start(start)!;
        if (!running.WaitForExit(TimeSpan.FromMinutes(1)))
            running.Kill();
        Assert.Equal(1, running.ExitCode);
        return running.StandardError.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }
}

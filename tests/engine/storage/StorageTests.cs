/*
 * Checks that preferences and credentials survive restarts, damaged files and failing writes. A
 * test prepares files in a temporary folder, starts a host on it, uses the static stores and
 * disposes of the host, which writes what is still unsaved; a second Start then reads the folder
 * as a new run would. Log entries gather in one list, so tests can also check how often trouble is
 * reported and that no stored text leaks into the message.
 */
using System.Text.Json;

namespace Velmora.Engine.Tests;

public sealed class StorageTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no two cases share a folder or a log.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("velmora-").FullName;
    readonly List<LogEntry> log = [];

    string PreferencesFile => Path.Combine(folder, "preferences.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Preferences_outlast_the_program_even_without_a_save()
    {
        using (Start())
        {
            PreferenceStore.SetInt("least", int.MinValue);
            PreferenceStore.SetFloat("share", 0.1f);
            PreferenceStore.SetString("name", "\"名\"\n🙂");
            PreferenceStore.SetString("gone", "soon");
            PreferenceStore.Save();
            // Comes after the save, so the file still holds "gone" until the end of the using
            // block writes the deletion.
            PreferenceStore.Delete("gone");
        }

        using var _ = Start();
        Assert.Equal(int.MinValue, PreferenceStore.GetInt("least"));
        Assert.Equal(0.1f, PreferenceStore.GetFloat("share"));
        Assert.Equal("\"名\"\n🙂", PreferenceStore.GetString("name"));
        Assert.False(PreferenceStore.Has("gone"));
        // A value of another kind counts as missing: the getter returns the fallback and does not
        // convert, not even a float to an int.
        Assert.Equal(
            (7, 7, "none"),
            (
                PreferenceStore.GetInt("name", 7),
                PreferenceStore.GetInt("share", 7),
                PreferenceStore.GetString("least", "none")
            )
        );
    }

    /// <summary>
    /// Entries that can be read survive a missing end or leading rubbish. A number beyond the
    /// range, half a surrogate pair or a stray quote costs the entry itself, and an empty file
    /// counts as damaged too.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData("{\"k\": \"secret\", \"a\": 1", 1.0)]
    [InlineData("x{\"a\": 3, \"k\": \"secret\"}", 3.0)]
    [InlineData("[\"secret\"]", null)]
    [InlineData("{\"a\": 1, \"secret\": {}}", 1.0)]
    [InlineData("{\"a\": 1e999}", null)]
    [InlineData("{\"a\": \"\\ud800\"}", null)]
    [InlineData("{\"a\": \"sec\"ret\"}", null)]
    public void A_damaged_file_is_set_aside_and_what_stands_whole_in_it_is_kept(string content, double? kept)
    {
        // Takes the first name for a damaged file, so the new one has to move on to ".damaged2"
        // and leave this one untouched.
        File.WriteAllText(PreferencesFile + ".damaged", "an earlier one");
        File.WriteAllText(PreferencesFile, content);

        using (Start())
        {
            Assert.Equal(kept, PreferenceStore.Has("a") ? PreferenceStore.GetFloat("a") : null);
            PreferenceStore.SetInt("b", 2);
        }

        Assert.Equal("an earlier one", File.ReadAllText(PreferencesFile + ".damaged"));
        Assert.Equal(content, File.ReadAllText(PreferencesFile + ".damaged2"));
        // "secret" occurs as a key and as a value in the cases, and the message may repeat
        // neither.
        Assert.DoesNotContain("secret", Assert.Single(log).Message);
        // The second run shows that the rescued entry was written to the new file together with b.
        using var _ = Start();
        Assert.Equal(
            (kept, 2),
            (PreferenceStore.Has("a") ? PreferenceStore.GetFloat("a") : (double?)null, PreferenceStore.GetInt("b"))
        );
    }

    [Fact]
    public void A_number_among_the_credentials_is_damage_and_sets_the_file_aside_with_its_texts_kept()
    {
        string file = Path.Combine(folder, "credentials.json");
        const string Content = """{"login": 1000001, "other": "kept"}""";
        File.WriteAllText(file, Content);

        // Credentials are texts only: the number reads as null and is not turned into a string,
        // while its neighbour is kept.
        using (Start())
            Assert.Equal(
                (true, null, "kept"),
                (CredentialStore.WasDamaged, CredentialStore.Get("login"), CredentialStore.Get("other"))
            );

        Assert.Equal(Content, File.ReadAllText(file + ".damaged"));
        Assert.DoesNotContain("1000001", Assert.Single(log).Message);
    }

    [Fact]
    public void At_every_moment_of_a_save_the_file_is_whole()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "There the test's own reading would block the rename.");
        File.WriteAllText(PreferencesFile, "{\"round\": 0}");
        // A half-written leftover must neither be read at the start nor hinder the next save.
        File.WriteAllText(PreferencesFile + ".new", "{\"left by a crash");
        using var _ = Start();
        // A mebibyte makes the write long enough for the polling below to fall into the middle of
        // it.
        PreferenceStore.SetString("ballast", new('x', 1 << 20));

        for (int round = 1; round <= 5; round++)
        {
            PreferenceStore.SetInt("round", round);
            PreferenceStore.Save();
            // Each look sees what a crash at that moment would leave.
            Assert.True(SpinWait.SpinUntil(() => RoundOnDisk() == round, TimeSpan.FromMinutes(1)));
        }

        // Parse throws on a half-written file and GetProperty on a missing entry. Either exception
        // leaves SpinUntil and fails the test, so the polling checks wholeness as well as waiting
        // for the round.
        int RoundOnDisk()
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(PreferencesFile));
            return document.RootElement.GetProperty("round").GetInt32();
        }
    }

    [Fact]
    public void A_save_that_fails_is_reported_and_made_up_for()
    {
        using (var host = Start())
        {
            // A directory under the name of the temporary file makes the write fail on any system,
            // without touching permissions.
            var obstacle = Directory.CreateDirectory(PreferencesFile + ".new");
            PreferenceStore.SetInt("level", 3);
            host.Stage.Preferences.Flush();
            host.Step();
            Assert.Equal(LogKind.Error, Assert.Single(log).Kind);
            // With the way clear, the end of the using block has to write the level that failed
            // before.
            obstacle.Delete();
        }

        using var _ = Start();
        Assert.Equal(3, PreferenceStore.GetInt("level"));
    }

    /// <summary>Credentials, and the preferences that hold the events that the server has not confirmed yet.</summary>
    [Theory]
    [InlineData("credentials.json")]
    [InlineData("preferences.json")]
    public void A_change_that_could_not_be_written_is_written_again_by_itself_once_it_can_be(string name)
    {
        string file = Path.Combine(folder, name);
        bool isCredential = name == "credentials.json";
        using (var host = Start())
        {
            var obstacle = Directory.CreateDirectory(file + ".new");
            if (isCredential)
                CredentialStore.Set("login", "hush");
            else
            {
                PreferenceStore.SetString("login", "hush");
                PreferenceStore.Save();
            }
            // Run counts in seconds of stage time, so several tries fall into this stretch, while
            // the write itself goes on in real time. Hence the spinning after it.
            host.Run(90);
            // The write that failed ran on a thread of its own.
            Assert.True(SpinWait.SpinUntil(IsUnsaved, TimeSpan.FromSeconds(10)));
            Assert.False(File.Exists(file));

            obstacle.Delete();
            // No setter or Save is called again: the passing frames alone must bring the next try,
            // within 31 seconds.
            host.Run(31);

            // The write that the frames began ends on a thread of its own.
            Assert.True(SpinWait.SpinUntil(() => !IsUnsaved(), TimeSpan.FromSeconds(10)));
            // Lets the end of the trouble reach the log, which is read two statements further on.
            host.Step();
            Assert.Contains("hush", File.ReadAllText(file));
            // A try every few seconds failed meanwhile, and the trouble is told once, with its end.
            Assert.Equal([LogKind.Error, LogKind.Info], log.Select(entry => entry.Kind));
        }

        using var _ = Start();
        Assert.Equal("hush", isCredential ? CredentialStore.Get("login") : PreferenceStore.GetString("login"));

        bool IsUnsaved() => isCredential ? CredentialStore.IsUnsaved : PreferenceStore.IsUnsaved;
    }

    [Fact]
    public void A_credential_is_on_the_disk_at_once_in_a_file_that_only_its_owner_reads()
    {
        using var _ = Start();
        CredentialStore.Set("login", "hush");
        // Emptying the preferences must not touch the credentials, which live in a store and a
        // file of their own.
        PreferenceStore.DeleteAll();

        // Single also proves that no temporary file stays behind. The text is there without a
        // save, a flush or a frame.
        string file = Assert.Single(Directory.GetFiles(folder));
        Assert.Contains("hush", File.ReadAllText(file));
        Assert.Equal(("hush", false), (CredentialStore.Get("login"), PreferenceStore.Has("login")));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
    }

    /// <summary>
    /// Listens to the log only once the host is built. The caller disposes of the host, and must do
    /// so before starting another on the same folder.
    /// </summary>
    HeadlessHost Start()
    {
        HeadlessHost host = new(folder);
        host.Stage.Logged += log.Add;
        return host;
    }
}

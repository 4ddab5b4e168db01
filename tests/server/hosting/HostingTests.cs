/*
 * Tests the server as something that is started, stopped, killed and started again on one data
 * folder. Some tests run it inside the test process through GameServer.Start; those that need a
 * kill or an exit code run it as a child through ServerProcess. What passes from one start to the
 * next is the folder's contents, chiefly the database server.db and the certificate files, so most
 * tests start a server, end it, change a file and look at what the next start does.
 */
using System.Net.Security;
using System.Security.Cryptography.X509Certificates;
using Microsoft.Data.Sqlite;

namespace Velmora.Server.Tests;

public sealed class HostingTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test case, so each one has a folder to
    /// itself.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("velmora-").FullName;

    /// <summary>
    /// Runs after the test, by which time its using blocks have stopped the servers that had files
    /// open here.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public async Task Killing_the_server_under_load_loses_no_answered_purchase_and_repeats_none()
    {
        const int Players = 12;
        // Enough for 50,000 purchases at 20 gems each, so a purchase does not fail for want of
        // gems and end a player's loop early.
        const int Gems = 1_000_000;
        const int Price = 20;
        string[] credentials;
        using (var setUp = GameServer.Start(new(folder)))
        {
            var accounts = Enumerable.Range(0, Players).Select(_ => setUp.CreateAccount()).ToList();
            accounts.ForEach(account => setUp.Arrange(account.PublicId, a => a.Gems(Gems)));
            credentials = [.. accounts.Select(account => account.Credential)];
        }

        // Purchases known to be saved, per player. Each player's loop writes only its own slot, so
        // no lock is needed.
        int[] answered = new int[Players];
        // A client's request ids only grow, across restarts of either side, as the game's do.
        int[] lastIds = new int[Players];
        Random random = new(1);
        for (int life = 0; life < 5; life++)
        {
            using ServerProcess server = new(folder);
            var address = server.WaitForAddress();
            var players = await Task.WhenAll(
                credentials.Select(id => new BareClient(ServerTest.Http, address).LogIn(id))
            );
            for (int n = 0; n < Players; n++)
            {
                // The one request that was in flight may or may not have been saved.
                int saved = (Gems - (await players[n].Inventory()).Gems!.Value) / Price;
                // Fewer than were answered means a lost purchase; more than one extra means a
                // repeated one. The count then moves to what was saved, so that an unanswered
                // purchase is not held against the next life.
                Assert.InRange(saved, answered[n], answered[n] + 1);
                answered[n] = saved;
            }

            // Between 50 and 399 answered purchases, counted over all the players together, so the
            // kill falls at a different point of the load in each life.
            int untilKill = random.Next(50, 400);
            await Task.WhenAll(players.Select(BuyUntilCutOff));
            // Shows that the loops ended because of the kill. If the purchases had failed for
            // another reason, the count would still be above zero.
            Assert.True(untilKill <= 0);

            async Task BuyUntilCutOff(BareClient player, int n)
            {
                // Buys one at a time until a request throws. The id is raised before sending, so
                // the id of a request that was cut off is not used again after the restart.
                while (
                    await Record.ExceptionAsync(async () => (await player.Do(++lastIds[n], Op.ShopBuyGold, 1)).Ok())
                        is null
                )
                {
                    answered[n]++;
                    // Replies to other players can still arrive after the kill and take the count
                    // below zero; testing for exactly zero lets one loop alone do the killing.
                    if (Interlocked.Decrement(ref untilKill) == 0)
                        server.Process.Kill();
                }
            }
        }
    }

    [Fact]
    public void A_child_server_ends_by_itself_when_its_parent_lets_go_and_shares_its_folder_with_none()
    {
        using ServerProcess server = new(folder);
        Assert.True(server.WaitForAddress() is { IsLoopback: true, Port: > 0 });
        // The second server must be refused while the first still holds the folder. MayPass is
        // false, so the refusal is not marked as one that waiting might cure.
        using (ServerProcess second = new(folder))
        {
            var refused = Assert.Throws<ServerStartException>(second.WaitForAddress);
            Assert.StartsWith("Another server is using", refused.Message);
            Assert.False(refused.MayPass);
        }

        // The end of its standard input is the child's signal to stop. It must then leave in good
        // order, with exit code 0, and not have to be killed.
        server.Process.StandardInput.Close();

        Assert.True(server.Process.WaitForExit(TimeSpan.FromSeconds(30)));
        Assert.Equal(0, server.Process.ExitCode);
    }

    /// <summary>
    /// Plain http is refused for any address beyond this machine, be it all interfaces or a host
    /// name. The second text is a part of the message that the user should see.
    /// </summary>
    [Theory]
    [InlineData("--fast", "--help lists the options")]
    [InlineData("--urls 5180", "needs one address")]
    [InlineData("--urls http://0.0.0.0:0", "must be https")]
    [InlineData("--urls http://example.org:0", "must be https")]
    [InlineData("--certificate none.pem", "cannot be read")]
    public void A_wrong_option_is_refused_in_one_sentence(string options, string advice)
    {
        string[] arguments = ["--data", folder, .. options.Split(' ')];

        // Should an option be wrongly accepted, the server is started and disposed at once, so the
        // test fails for want of an exception and does not hang.
        var refusal = Assert.Throws<ServerStartException>(() =>
            ServerCommandLine.Run(arguments, launch => GameServer.Start(launch.Options).Dispose())
        );

        Assert.Contains(advice, refusal.Message);
    }

    [Fact]
    public void A_taken_port_or_a_database_from_a_newer_server_stops_the_start_and_frees_the_folder()
    {
        // The first server lives in a folder of its own, so the address is the only thing the two
        // can clash over.
        using (var first = GameServer.Start(new(Path.Combine(folder, "other"))))
            Assert.Contains("cannot listen", StartFailure(new(folder) { Address = first.Address }));

        // Pooling is off so that disposing the connection really closes the file; a pooled one
        // would keep it open during the start below.
        using (SqliteConnection file = new($"Data Source={Path.Combine(folder, "server.db")};Pooling=False"))
        {
            file.Open();
            using SqliteCommand upgrade = new("PRAGMA user_version = 99", file);
            upgrade.ExecuteNonQuery();
        }
        // This also shows that the failed start above let go of the folder: had it not, the
        // message would be about another server using it.
        Assert.Contains("newer version", StartFailure(new(folder)));

        static string StartFailure(ServerOptions options) =>
            Assert.Throws<ServerStartException>(() => GameServer.Start(options)).Message;
    }

    [Fact]
    public async Task The_database_and_its_journals_are_readable_by_their_owner_alone_even_one_that_was_not()
    {
        // Windows has no Unix file modes to compare.
        if (OperatingSystem.IsWindows())
            return;
        const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        string database = Path.Combine(folder, "server.db");
        // The first round checks files the server made itself, then opens the database to group
        // and others. The second round checks that a start narrows it again.
        for (int start = 0; start < 2; start++)
        {
            using var server = GameServer.Start(new(folder));
            await new BareClient(ServerTest.Http, server.Address).CreateAccount();

            // The -wal and -shm files are there only while the database is in use, so the check
            // has to happen with the server running and after an account was written. The name is
            // compared along with the mode so that a failure tells which file it was.
            foreach (var file in (string[])[database, database + "-wal", database + "-shm"])
                Assert.Equal((file, OwnerOnly), (file, File.GetUnixFileMode(file)));
            File.SetUnixFileMode(database, OwnerOnly | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        }
    }

    /// <summary>
    /// Text replaces the whole file in one case. With null the file keeps its header but loses
    /// 8,192 bytes after the first 4,096, so it still looks like a database from the start of it.
    /// </summary>
    [Theory]
    [InlineData("not a database at all")]
    [InlineData(null)]
    public async Task A_damaged_database_is_named_and_set_aside_whole_for_a_fresh_one(string? garbage)
    {
        string database = Path.Combine(folder, "server.db");
        using (var first = GameServer.Start(new(folder)))
            await new BareClient(ServerTest.Http, first.Address).CreateAccount();
        if (garbage is not null)
            File.WriteAllText(database, garbage);
        else
            using (var file = File.OpenWrite(database))
            {
                // Past the header, into the tables' pages.
                file.Position = 4096;
                file.Write(new byte[8192]);
            }
        // Kept to compare with the file set aside: neither the search for damage nor the refused
        // start may change a byte of it.
        byte[] damaged = File.ReadAllBytes(database);

        var found = GameServer.FindDamage(folder);
        var refused = Assert.Throws<DamagedDataException>(() => GameServer.Start(new(folder)));

        Assert.Equal((database, database), (found?.File, refused.File));
        string kept = found!.SetAside(ServerTest.Noon);
        // The suffix is built from the time that is passed in, so a fixed time gives a fixed name.
        Assert.Equal(database + ".damaged-20300304-120000", kept);
        Assert.Equal(damaged, File.ReadAllBytes(kept));
        // With the damaged file moved away there is no database at all, and that does not count as
        // damage.
        Assert.Null(GameServer.FindDamage(folder));
        using var fresh = GameServer.Start(new(folder));
        Assert.Empty(fresh.AccountIds);
    }

    [Fact]
    public async Task Https_uses_a_certificate_of_its_own_that_lasts_and_that_only_those_given_it_trust()
    {
        ServerOptions options = new(folder) { Address = new("https://127.0.0.1:0") };
        // An unfinished draft from an earlier start, readable by others. It must neither stop the
        // next start nor pass its loose permissions on to server.pfx, which is checked at the end.
        string crashedDraft = Path.Combine(folder, "server.pfx.new");
        File.WriteAllText(crashedDraft, "left by a crash");
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(crashedDraft, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.OtherRead);
        // This start makes the certificate files and ends; the client below is built from the
        // server.crt it left.
        GameServer.Start(options).Dispose();
        using var given = X509CertificateLoader.LoadCertificateFromFile(Path.Combine(folder, "server.crt"));
        // Trusts this one certificate and no system roots. Revocation is not checked, as a
        // certificate the server made for itself has no authority to ask.
        SslClientAuthenticationOptions trust = new()
        {
            CertificateChainPolicy = new()
            {
                TrustMode = X509ChainTrustMode.CustomRootTrust,
                CustomTrustStore = { given },
                RevocationMode = X509RevocationMode.NoCheck,
            },
        };
        using HttpClient trusting = new(new SocketsHttpHandler { SslOptions = trust, UseProxy = false });

        // The client holds the certificate of the first start, so its success against this second
        // one proves that the certificate was kept and not made anew.
        using var server = GameServer.Start(options);

        await new BareClient(trusting, server.Address).CreateAccount();
        // The ordinary client, which was not given the certificate, must fail to connect.
        await Assert.ThrowsAsync<HttpRequestException>(new BareClient(ServerTest.Http, server.Address).CreateAccount);
        // server.crt is the file handed to players, so the private key may not be in it.
        Assert.DoesNotContain("PRIVATE", File.ReadAllText(Path.Combine(folder, "server.crt")));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(
                UnixFileMode.UserRead | UnixFileMode.UserWrite,
                File.GetUnixFileMode(Path.Combine(folder, "server.pfx"))
            );
    }

    [Theory]
    [InlineData("cut")]
    [InlineData("zeroed")]
    [InlineData("a folder")]
    public void A_damaged_certificate_of_its_own_stops_the_start_in_a_sentence(string damage)
    {
        ServerOptions options = new(folder) { Address = new("https://127.0.0.1:0") };
        // Makes a sound server.pfx first, so that each case starts from a real file and the damage
        // is the only difference.
        GameServer.Start(options).Dispose();
        string pfx = Path.Combine(folder, "server.pfx");
        byte[] whole = File.ReadAllBytes(pfx);
        // A folder in the file's place fails on opening, while the other cases fail on content:
        // half the bytes, or the full length in zeros. All must end in the same message.
        if (damage is "a folder")
        {
            File.Delete(pfx);
            Directory.CreateDirectory(pfx);
        }
        else
            File.WriteAllBytes(pfx, damage is "cut" ? whole[..(whole.Length / 2)] : new byte[whole.Length]);

        var refusal = Assert.Throws<ServerStartException>(() => GameServer.Start(options));

        // The whole message is compared, because it has to name the file and tell the user both
        // steps: delete it, and hand out the new server.crt.
        Assert.Equal(
            $"{pfx} is damaged; delete it to have the server make a new certificate, and give players the new server.crt.",
            refusal.Message
        );
    }
}

using System.Buffers.Binary;

namespace Velmora.Server.Tests;

/// <summary>
/// A server of its own process loses, cuts, zeroes or replaces a file of its folder, around a clean stop or a kill. The
/// next server either serves every write that was acknowledged, or refuses to start in one sentence; it never starts
/// with less.
/// </summary>
public sealed class DataFolderDamageTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("velmora-");

    // The client's reading of an inventory needs the tables, which a server in this process would load.
    public DataFolderDamageTests() => Meta.EnsureLoaded();

    string Database => Path.Combine(folder.FullName, "server.db");

    public enum Stop
    {
        Clean,

        /// <summary>Killed at once after the last acknowledged write.</summary>
        Killed,

        /// <summary>Killed once a second has passed without a write.</summary>
        KilledQuiet,
    }

    /// <summary>Each damage, how the server stopped, and the start of the sentence that refuses it; null where all is served.</summary>
    public static TheoryData<string, Stop, string?> Cases =>
        new()
        {
            { "nothing", Stop.Clean, null },
            { "nothing", Stop.Killed, null },
            { "journal lost", Stop.Clean, null },
            { "journal lost", Stop.Killed, "{db} has lost its journal" },
            { "journal lost", Stop.KilledQuiet, null },
            { "journal lost while it ran", Stop.Clean, null },
            { "journal lost while it ran", Stop.Killed, "{db} has lost its journal" },
            { "journal lost while it ran", Stop.KilledQuiet, null },
            { "journal cut", Stop.Clean, null },
            { "journal cut", Stop.Killed, "{db} has a damaged journal" },
            { "journal cut on a frame", Stop.Killed, "{db} holds " },
            { "journal torn at its end", Stop.Killed, null },
            { "journal zeroed", Stop.Clean, null },
            { "journal zeroed", Stop.Killed, "{db} has a damaged journal" },
            { "journal a folder", Stop.Clean, "{db}-wal is a folder" },
            { "journal a folder", Stop.Killed, "{db}-wal is a folder" },
            { "journal stale", Stop.Clean, "{db}-wal is an older journal" },
            { "journal stale", Stop.Killed, "{db} holds " },
            { "index lost", Stop.Clean, null },
            { "index lost", Stop.Killed, null },
            { "index zeroed", Stop.Killed, null },
            { "index a folder", Stop.Killed, "{db}-shm is a folder" },
            { "database lost", Stop.Clean, "{db} is missing, though a server kept its accounts there" },
            { "database lost", Stop.Killed, "{db} is missing, though its journal" },
            { "database cut", Stop.Clean, "{db} is damaged" },
            { "database cut", Stop.Killed, "{db} is damaged" },
            { "database zeroed", Stop.Clean, "{db} is damaged" },
            { "database zeroed", Stop.Killed, "{db} is damaged" },
            { "database a folder", Stop.Clean, "{db} is a folder" },
            { "database a folder", Stop.Killed, "{db} is a folder" },
            { "lock lost", Stop.Killed, null },
            { "lock a folder", Stop.Killed, "{folder}/server.lock is a folder" },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task A_server_after_damage_to_its_folder_serves_every_acknowledged_write_or_refuses_in_a_sentence(
        string damage,
        Stop stop,
        string? refusal
    )
    {
        Dictionary<long, int> acknowledged = [];
        byte[]? staleJournal = null;
        ServerProcess child = new(folder.FullName);
        try
        {
            var address = child.WaitForAddress();
            await Play(3);
            staleJournal = File.ReadAllBytes(Database + "-wal");
            if (damage is "journal lost while it ran")
                DeleteJournal();
            await Play(3);
            int? caughtUp = null;
            if (stop is Stop.KilledQuiet)
            {
                Assert.True(
                    SpinWait.SpinUntil(() => MainFileCounter() % 2 == 0, TimeSpan.FromSeconds(30)),
                    "The main file never caught up."
                );
                caughtUp = MainFileCounter();
            }
            if (stop is Stop.Clean)
                child.Dispose();
            else
            {
                // A kill is delivered in its own time: until the process has gone, it may still write.
                child.Process.Kill();
                child.Process.WaitForExit();
            }
            // A server may write of its own accord after the quiet second, which a lost journal then takes with it: its
            // main file then says so before the write.
            if (caughtUp is not null && caughtUp != MainFileCounter())
                refusal ??= "{db} has lost its journal";

            async Task Play(int players)
            {
                for (int n = 0; n < players; n++)
                {
                    var player = await new BareClient(ServerTest.Http, address).CreateAccount();
                    (await player.Do(Op.ShopBuyGold, GoldDealKind.Gold1)).Ok();
                    acknowledged[long.Parse(player.Info.PublicId)] = (await player.Inventory()).Gems!.Value;
                }
            }
        }
        finally
        {
            if (stop is not Stop.Clean)
            {
                child.Process.Kill();
                child.Process.WaitForExit();
                child.Process.Dispose();
            }
        }
        Spoil(damage, staleJournal);

        GameServer server;
        try
        {
            server = GameServer.Start(new(folder.FullName) { LogError = _ => { } });
        }
        catch (ServerStartException refused)
        {
            Assert.True(refusal is not null, $"Refused where it should serve: {refused.Message}");
            Assert.StartsWith(Expand(refusal), refused.Message);
            Assert.EndsWith(".", refused.Message);
            Assert.DoesNotContain("..", refused.Message);
            Assert.DoesNotContain("\n", refused.Message);
            // The operator who would rather serve what the file holds says so, and the server does.
            string lockFile = Path.Combine(folder.FullName, "server.lock");
            if (refused.Message.EndsWith($"delete {lockFile} to serve what it holds."))
            {
                File.Delete(lockFile);
                GameServer.Start(new(folder.FullName) { LogError = _ => { } }).Dispose();
            }
            return;
        }
        using (server)
        {
            Assert.Null(refusal);
            var found = acknowledged.Keys.ToDictionary(id => id, id => server.Accounts.Find(id)?.Estate.Wallet.Gems);
            Assert.Equal(acknowledged.ToDictionary(pair => pair.Key, pair => (int?)pair.Value), found);
        }
    }

    void Spoil(string damage, byte[] staleJournal)
    {
        string journal = Database + "-wal";
        switch (damage)
        {
            case "journal lost":
                DeleteJournal();
                break;
            case "journal cut":
                Cut(journal);
                break;
            case "journal cut on a frame":
                CutOnFrame(journal);
                break;
            case "journal torn at its end":
                TearEnd(journal);
                break;
            case "journal zeroed":
                Zero(journal);
                break;
            case "journal a folder":
                Replace(journal);
                break;
            case "journal stale":
                File.WriteAllBytes(journal, staleJournal);
                File.Delete(Database + "-shm");
                break;
            case "index lost":
                File.Delete(Database + "-shm");
                break;
            case "index zeroed":
                Zero(Database + "-shm");
                break;
            case "index a folder":
                Replace(Database + "-shm");
                break;
            case "database lost":
                File.Delete(Database);
                break;
            case "database cut":
                Cut(Database);
                break;
            case "database zeroed":
                Zero(Database);
                break;
            case "database a folder":
                Replace(Database);
                break;
            case "lock lost":
                File.Delete(Path.Combine(folder.FullName, "server.lock"));
                break;
            case "lock a folder":
                Replace(Path.Combine(folder.FullName, "server.lock"));
                break;
        }
    }

    void DeleteJournal()
    {
        File.Delete(Database + "-wal");
        File.Delete(Database + "-shm");
    }

    /// <summary>Off its end, as a copy that was stopped short leaves it, and never on a whole frame.</summary>
    static void Cut(string path)
    {
        long length = new FileInfo(path).Length;
        using var file = File.OpenWrite(path);
        file.SetLength(length / 2 + 7);
    }

    /// <summary>Halfway, where a frame ends: what is left is a whole journal, of fewer writes.</summary>
    static void CutOnFrame(string path)
    {
        const int Header = 32;
        long frame = 24 + BinaryPrimitives.ReadInt32BigEndian(File.ReadAllBytes(path).AsSpan(8));
        long frames = (new FileInfo(path).Length - Header) / frame;
        using var file = File.OpenWrite(path);
        file.SetLength(Header + frames / 2 * frame);
    }

    /// <summary>
    /// As a kill between the writes of one frame leaves it: the next frame's header and the start of its page. That write
    /// was never committed, so nothing acknowledged is missing.
    /// </summary>
    static void TearEnd(string path)
    {
        int page = BinaryPrimitives.ReadInt32BigEndian(File.ReadAllBytes(path).AsSpan(8));
        using var file = new FileStream(path, FileMode.Append);
        file.Write(new byte[24 + page / 2]);
    }

    static void Zero(string path) => File.WriteAllBytes(path, new byte[new FileInfo(path).Length]);

    static void Replace(string path)
    {
        if (File.Exists(path))
            File.Delete(path);
        Directory.CreateDirectory(path);
    }

    /// <summary>The counter in the main file's header, which is odd while the main file is behind its journal.</summary>
    int MainFileCounter()
    {
        using var file = new FileStream(Database, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        byte[] header = new byte[72];
        file.ReadExactly(header);
        return BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(68));
    }

    string Expand(string refusal) => refusal.Replace("{db}", Database).Replace("{folder}", folder.FullName);

    public void Dispose() => folder.Delete(recursive: true);
}

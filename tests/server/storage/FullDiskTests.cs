/*
 * Checks how the server behaves while its disk cannot take writes: it answers changes with status
 * 453, goes on serving what it holds, refuses to start where starting needs a write, and stores
 * again once there is room. xUnit builds a new instance for each test, so each has its own disk
 * where one can be mounted; Adjust makes it the server's data folder and Stopped disposes of it.
 * The tests fill and free a disk, move time with Clock, and match the server's log lines through
 * ExpectFaults or TakeFaults.
 */
using Microsoft.Data.Sqlite;

namespace Velmora.Server.Tests;

/// <summary>A server whose data folder is a small disk of its own, which a test fills or turns read-only.</summary>
public sealed class FullDiskTests : ServerTest
{
    /// <summary>
    /// A field initializer runs before the base class's constructor, so the disk exists however
    /// early ServerTest asks for its options.
    /// </summary>
    readonly SmallDisk? disk = SmallDisk.TryMount();

    SmallDisk Disk
    {
        get
        {
            if (disk is null)
                Assert.Skip("This system lets no test mount a small disk.");
            return disk;
        }
    }

    /// <summary>
    /// Without a disk the usual options stand, so that the server can still start and the test gets
    /// as far as skipping itself.
    /// </summary>
    protected override ServerOptions Adjust(ServerOptions usual) =>
        disk is null ? usual : usual with { DataFolder = disk.Folder, AccountsPerHour = (1, 4) };

    protected override void Stopped() => disk?.Dispose();

    [Fact]
    public async Task Creations_that_could_not_be_stored_do_not_count_against_the_address()
    {
        Disk.Fill();
        // Six is more than the four creations that the address is allowed below: had refusals
        // counted, the later tries would get 429 in place of 453, and the four after Free would
        // fail.
        for (int n = 0; n < 6; n++)
            Assert.Equal(453, (await Stranger().Ask(PlayerRoutes.AccountCreate, "Player", 100)).Status);

        Disk.Free();

        for (int n = 0; n < 4; n++)
            await Stranger().CreateAccount();
        Assert.Equal(429, (await Stranger().Ask(PlayerRoutes.AccountCreate, "Player", 100)).Status);
        Assert.Equal(4, Server.AccountIds.Count);
        ExpectFaults("the disk is full", "stored again; 6 were refused");
    }

    [Fact]
    public async Task While_the_disk_is_full_each_change_is_refused_for_that_reason_and_charged_once_later()
    {
        var player = await NewPlayer();
        var before = await player.Inventory();
        Disk.Fill();
        // One request id serves all three sends of this purchase: the refused one, the one that
        // goes through, and a repeat that must succeed without charging again.
        int purchase = player.NewRequestId();

        var refused = (
            Bought: await player.Do(purchase, Op.ShopBuyGold, GoldDealKind.Gold1),
            Renamed: await player.Ask(PlayerRoutes.ChangeName, "Someone"),
            Created: await Stranger().Ask(PlayerRoutes.AccountCreate, "Player", 100),
            Fought: await player.Ask(FightRoutes.Bot, 1)
        );

        Assert.Equal(
            (453, 453, 453, 453),
            (refused.Bought.Status, refused.Renamed.Status, refused.Created.Status, refused.Fought.Status)
        );
        // A fight's client reads the same refusal in its own words, and words it as the others do.
        Assert.Equal(FightRefusal.CannotStore, FightRefusal.Parse(refused.Fought.Text));
        Assert.Equal(PlayerRefusal.CannotStoreMessage, FightRefusal.CannotStore.GetMessage());
        Assert.Equal([(byte)InventoryError.Server500, 7], refused.Bought.Body);
        Assert.Equal("The server cannot save now; try again later", InventoryExceptions.GetMessage(7));
        Assert.Equal(PlayerRefusal.CannotStore, PlayerRefusal.Parse(refused.Renamed.Text));
        Assert.Equal(PlayerRefusal.CannotStore, PlayerRefusal.Parse(refused.Created.Text));

        Disk.Free();
        // The refused purchase must leave no trace in what the server serves either, so the
        // inventory is compared with the one from before the disk was full.
        Assert.Null(before.FirstDifference(await player.Inventory()));
        Assert.Equal("Player", WireJson.Read<PlayerInfo>((await player.Ask(PlayerRoutes.Info)).Ok().Text).DisplayName);
        (await player.Do(purchase, Op.ShopBuyGold, GoldDealKind.Gold1)).Ok();
        var bought = await player.Inventory();
        (await player.Do(purchase, Op.ShopBuyGold, GoldDealKind.Gold1)).Ok();
        Assert.True(bought.Gems < before.Gems);
        Assert.Null(bought.FirstDifference(await player.Inventory()));
        Assert.Single(Server.AccountIds);
        ExpectFaults("the disk is full", "stored again");
    }

    [Fact]
    public async Task A_long_trouble_is_told_in_a_line_when_it_begins_one_a_minute_while_it_lasts_and_one_when_it_ends()
    {
        Disk.Fill();
        // Try n comes at second n. The first opens the trouble; by second 60 there have been 61
        // refusals and by second 120 there have been 121. The last comes at second 149, before a
        // third minute is up, so just two counts are logged.
        for (int n = 0; n < 150; n++)
        {
            Assert.Equal(453, (await Stranger().Ask(PlayerRoutes.AccountCreate, "Player", 100)).Status);
            Clock.Advance(TimeSpan.FromSeconds(1));
        }

        Disk.Free();
        await Stranger().CreateAccount();

        ExpectFaults(
            "from now on, as the disk is full",
            "still refused: 61 since",
            "still refused: 121 since",
            "stored again; 150 were refused"
        );
    }

    [Fact]
    public async Task A_server_restarted_on_a_full_disk_serves_what_it_holds_and_stores_again_once_there_is_room()
    {
        var player = await NewPlayer();
        var before = await player.Inventory();

        // The disk fills only between the two servers, so the account is stored already and the
        // new server meets a full disk from its start.
        Restart(meanwhile: Disk.Fill);
        player.Server = Server.Address;
        // Time passes for the timers, though nothing comes due.
        Clock.Advance(TimeSpan.FromSeconds(30));

        await player.LogIn(player.Info.PlayerId);
        var served = await player.Inventory();
        Assert.Equal(["Timers"], before.Differences(served));
        // The chest key's timer counts down in seconds, so the 30 seconds that passed are missing
        // from it.
        Assert.Equal(before.Timers.ChestKey - 30, served.Timers.ChestKey);
        Assert.Equal(
            PlayerRefusal.CannotStore,
            PlayerRefusal.Parse((await player.Ask(PlayerRoutes.ChangeName, "Someone")).Text)
        );
        Assert.Equal(453, (await player.Do(Op.ShopBuyGold, GoldDealKind.Gold1)).Status);

        Disk.Free();
        (await player.Do(Op.ShopBuyGold, GoldDealKind.Gold1)).Ok();
        Assert.True((await player.Inventory()).Gems < before.Gems);
        ExpectFaults("the disk is full", "stored again");
    }

    [Fact]
    public async Task A_damaged_fight_taken_up_on_a_full_disk_is_called_off_once_there_is_room()
    {
        using var duel = await BareDuel.Between(await NewPlayer(), await NewPlayer());
        await Task.WhenAll(duel.Bottom.PlayTurn(), duel.Top.PlayTurn());
        var sides = (BareFighter[])[duel.Bottom, duel.Top];
        // Behind the running server's back, which has no more turns to write.
        using (SqliteConnection data = new($"Data Source={Disk.Folder}/server.db;Pooling=false"))
        {
            data.Open();
            using var damage = data.CreateCommand();
            // A JSON array cut off before its closing bracket, so the stored turns cannot be
            // parsed. The one row changed shows that the fight was in the table.
            damage.CommandText = "UPDATE live_fights SET turns = '[1,2'";
            Assert.Equal(1, damage.ExecuteNonQuery());
        }

        Restart(meanwhile: Disk.Fill);
        Disk.Free();
        // Both clocks must move: the test's so that the server's next try comes due, and real time
        // so that its threads can make it. The wait ends once LastPrize is set for both sides.
        for (int tries = 0; tries < 60 && sides.Any(side => PrizeOf(side) is null); tries++)
        {
            Clock.Advance(TimeSpan.FromSeconds(1));
            await Task.Delay(50, TestContext.Current.CancellationToken);
        }

        Assert.All(sides, side => Assert.Equal(Settlement.CalledOff, PrizeOf(side)));
        ExpectFaults("stored fight 1 is damaged", "the disk is full", "stored again");

        byte[]? PrizeOf(BareFighter side) =>
            Server.Accounts.Load(long.Parse(side.Client.Info.PublicId)).Estate.Standing.LastPrize;
    }

    [Fact]
    public void A_server_that_must_write_to_start_on_a_full_disk_says_so_in_a_sentence()
    {
        // A database whose journal was not kept, as an older server left it, needs room for one before it is read.
        Server.Dispose();
        foreach (string journal in (string[])["-wal", "-shm"])
            File.Delete(Path.Combine(Disk.Folder, "server.db" + journal));
        // Filled only after the journal is deleted, since deleting frees room in which the server
        // could make a new one.
        Disk.Fill();

        var found = Assert.Throws<ServerStartException>(() => GameServer.FindDamage(Disk.Folder));
        var refused = Assert.Throws<ServerStartException>(() => Restart());

        string sentence = $"The server cannot start: the disk that holds {Disk.Folder} is full.";
        Assert.Equal((sentence, sentence), (found.Message, refused.Message));
        // Room may come back, so a later start can succeed with nothing set aside, unlike with a
        // damaged file.
        Assert.True(found.MayPass && refused.MayPass);
    }

    [Fact]
    public void A_child_server_that_a_full_disk_keeps_from_starting_says_so_and_starts_on_its_port_once_there_is_room()
    {
        string folder = Path.Combine(Disk.Folder, "child");
        int port = ServerProcess.FreePort();
        Disk.Fill();
        // The block disposes of the first process before the second is given the same folder and
        // port.
        using (ServerProcess refused = new(folder, port))
        {
            var error = Assert.Throws<ServerStartException>(refused.WaitForAddress);
            Assert.Equal($"The server cannot start: the disk that holds {folder} is full.", error.Message);
            Assert.True(error.MayPass);
        }

        Disk.Free();
        using ServerProcess started = new(folder, port);
        Assert.Equal(port, started.WaitForAddress().Port);
    }

    [Fact]
    public void A_data_folder_on_a_read_only_disk_stops_the_start_and_says_why()
    {
        using var other = SmallDisk.TryMount();
        if (other is null)
            Assert.Skip("This system lets no test mount a small disk.");
        string folder = Path.Combine(other.Folder, "server");
        // A first start while the disk takes writes, so that the second finds its files made and
        // only the read-only disk stands in its way.
        GameServer.Start(new(folder)).Dispose();
        Assert.True(other.SetReadOnly(true));

        var refusal = Assert.Throws<ServerStartException>(() => GameServer.Start(new(folder)));

        Assert.Equal($"{folder} is read-only, and the server must write there.", refusal.Message);
    }

    [Fact]
    public async Task A_fight_s_turns_wait_for_the_disk_without_a_line_for_each_try_and_go_through_once_it_has_room()
    {
        using var duel = await BareDuel.Between(await NewPlayer(), await NewPlayer());
        Disk.Fill();
        Assert.Equal(453, (await duel.Bottom.Post(duel.Bottom.Think())).Status);
        // The turn runs out, and the server tries to pass it for a minute longer.
        Clock.Advance(TimeSpan.FromSeconds(60));
        // In steps and not at once, so that a timer armed by a failed try has time left in which
        // to come due.
        for (int second = 0; second < 60; second++)
            Clock.Advance(TimeSpan.FromSeconds(1));
        // The tries run on threads of the server's own: one must have met the full disk a minute on.
        AwaitFault("still refused");
        // Neither the posted turn nor its expiry was stored, so the fight still stands at turn 1.
        Assert.Equal(1, (await duel.Top.Status()).Fight!.TurnNo);

        Disk.Free();
        // Each failed try arms the next on a thread of its own, so time is let pass, a try at a time, until one has
        // gone through, and no further, lest the next turn run out too.
        for (int tries = 0; tries < 40 && await TurnNo() == 1; tries++)
        {
            Clock.Advance(TimeSpan.FromSeconds(5));
            for (int wait = 0; wait < 40 && await TurnNo() == 1; wait++)
                await Task.Delay(50, TestContext.Current.CancellationToken);
        }
        Assert.True(await duel.Top.HearTurn() is { MadeTurnNo: 1, IsExpired: true });
        // A line as it began and as it ended, and a count for each minute in which tries were refused: how many such
        // minutes there were depends on when the server's threads came to their tries.
        var logged = TakeFaults();
        Assert.Single(logged, fault => fault.Contains("from now on, as the disk is full"));
        Assert.Single(logged, fault => fault.Contains("stored again"));
        Assert.InRange(logged.Count(fault => fault.Contains("still refused")), 1, 3);
        // The first line, the last line and the counts must make up the whole log, so a line for
        // each single try would fail here.
        Assert.Equal(logged.Count, 2 + logged.Count(fault => fault.Contains("still refused")));

        async Task<int?> TurnNo() => (await duel.Top.Status()).Fight?.TurnNo;
    }
}

/*
 * Checks what a server tells clients about itself (maintenance, the client build it requires, its
 * name, its tables) and how it takes in their events. The tests change the running server through
 * Server.Status or Server.Tables, then ask it as a client would, mostly through the Status helper
 * at the end. Two clocks are in play: Clock, which the tests advance, and wall, which wraps it and
 * whose Offset shifts the time the server reads, as if someone had set the machine's clock.
 */
namespace Velmora.Server.Tests;

public sealed class StatusTests : ServerTest
{
    // Made as the server starts, which is before this class's constructor runs.
    SetByHand? wall;

    /// <summary>
    /// Made on the first call and kept for later ones, so that the Offset a test sets acts on the
    /// clock the server was given.
    /// </summary>
    protected override ServerOptions Adjust(ServerOptions usual) => usual with { Time = wall ??= new(Clock) };

    [Fact]
    public async Task Maintenance_is_announced_bars_all_but_the_status_says_when_to_ask_again_and_ends_by_the_clock()
    {
        var player = await NewPlayer();
        // Counted from here, maintenance runs from second 60 to second 660.
        Server.Status.ScheduleMaintenance(startsIn: TimeSpan.FromSeconds(60), lasts: TimeSpan.FromSeconds(600));
        Assert.True(await Status(player) is { Status: ServerStatus.PreMaintenance, PreMaintenanceTimer: 60 });
        await player.Inventory();

        // 40.5 seconds into maintenance, 559.5 remain. The half second shows that timers round up,
        // to 560.
        Clock.Advance(TimeSpan.FromSeconds(100.5));
        var status = await Status(player);
        Assert.True(status is { Status: ServerStatus.Maintenance, MaintenanceTimer: 560 });
        (await player.Ask(PlayerRoutes.Ping)).Ok();
        // Barred requests get the same status in their body that the status route gives.
        // Retry-After says 60 although 560 seconds remain, so clients look again well before the
        // end.
        foreach (
            var barred in (BareReply[])
                [
                    await player.Do(Op.ShopBuyGold, 1),
                    await Stranger().Ask(PlayerRoutes.Info),
                    await player.Ask(PlayerRoutes.MetaPackage, "default"),
                ]
        )
            Assert.Equal(
                (503, status, 60),
                (barred.Status, ServerInfo.FromJSON(barred.Text), barred.Number("Retry-After"))
            );

        // Near its end, a client is told to come back as it ends.
        Clock.Advance(TimeSpan.FromSeconds(529));
        // At second 629.5, 30.5 seconds remain, rounded up to 31. Rounding down would send the
        // client back before the end.
        Assert.Equal(31, (await player.Ask(PlayerRoutes.Info)).Number("Retry-After"));
        Clock.Advance(TimeSpan.FromSeconds(31));
        Assert.Equal(ServerStatus.Online, (await Status(player)).Status);
        // The purchase that was barred took no gems.
        Assert.Equal(100, (await player.Inventory()).Gems);
    }

    /// <summary>
    /// The jumps, 25 hours ahead and 2 hours back, are far longer than the whole maintenance, so a
    /// schedule kept by the time of day would end at once or hold on for hours.
    /// </summary>
    [Theory]
    [InlineData(25 * 3600)]
    [InlineData(-2 * 3600)]
    public async Task Maintenance_keeps_its_hour_when_the_servers_clock_is_set_by_hand_meanwhile(int jumpSeconds)
    {
        var player = await NewPlayer();
        Server.Status.ScheduleMaintenance(startsIn: TimeSpan.FromSeconds(60), lasts: TimeSpan.FromSeconds(600));
        Clock.Advance(TimeSpan.FromSeconds(10));
        wall!.Offset = TimeSpan.FromSeconds(jumpSeconds);
        // Only the 10 seconds that really passed count: 60 - 10 = 50.
        Assert.True(await Status(player) is { Status: ServerStatus.PreMaintenance, PreMaintenanceTimer: 50 });

        Clock.Advance(TimeSpan.FromSeconds(50));
        Assert.True(await Status(player) is { Status: ServerStatus.Maintenance, MaintenanceTimer: 600 });

        // Set right again, the clock neither ends it early nor holds the players out longer.
        wall.Offset = TimeSpan.Zero;
        Clock.Advance(TimeSpan.FromSeconds(599));
        Assert.Equal(ServerStatus.Maintenance, (await Status(player)).Status);
        Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(ServerStatus.Online, (await Status(player)).Status);
    }

    [Fact]
    public async Task Any_client_may_play_until_a_newer_one_is_required()
    {
        Assert.True(ClientVersion.Current.Satisfies((await Status(Stranger())).ClientVersion));
        // One build above the client's own is the smallest requirement that it fails. The client
        // judges this itself from the announced version.
        Server.Status.RequiredClientBuild = ClientVersion.Current.android + 1;
        Assert.False(ClientVersion.Current.Satisfies((await Status(Stranger())).ClientVersion));
    }

    [Fact]
    public async Task A_server_names_itself_alike_for_as_long_as_its_data_lasts_and_another_one_otherwise()
    {
        string name = (await Status(Stranger())).ServerId;
        Assert.Equal(name, ServerInfo.FromJSON((await Stranger().Ask(PlayerRoutes.Ping)).Ok().Text).ServerId);
        Restart();
        Assert.Equal(name, (await Status(Stranger())).ServerId);

        var elsewhere = Directory.CreateTempSubdirectory("velmora-");
        using (var other = GameServer.Start(new(elsewhere.FullName) { Time = Clock }))
            Assert.NotEqual(name, (await Status(new(Http, other.Address))).ServerId);
        // Only after the using block has disposed the other server, which works in this folder
        // until then.
        elsewhere.Delete(recursive: true);

        // A database from before servers named themselves is given a name, once.
        Server.Dispose();
        Tamper($"DROP TABLE identity");
        Tamper($"DROP TABLE live_fights");
        // SQLite keeps this number for the application. Set back to 3, with the two tables gone,
        // it makes the next start bring the file up to date and choose a new name.
        Tamper($"PRAGMA user_version = 3");
        Restart();
        string given = (await Status(Stranger())).ServerId;
        Restart();
        // The second restart must find the name that the first one stored, not choose another.
        Assert.Equal((32, given), (given.Length, (await Status(Stranger())).ServerId));
        Assert.NotEqual(name, given);
    }

    [Fact]
    public async Task The_tables_are_served_under_the_announced_version_with_or_without_texts()
    {
        var client = Stranger();
        async Task<TablePackage> Package(string name) =>
            TablePackage.Parse((await client.Ask(PlayerRoutes.MetaPackage, name)).Ok().Text);
        Assert.Equal($"{TablePackage.ReadBuiltIn()}", $"{await Package((await Status(client)).MetaVersion)}");

        Server.Tables.Version = "next";
        // "default" stands for whatever version is current, while the bare package is asked for by
        // version with a suffix.
        var (whole, bare) = (await Package("default"), await Package("next-no-texting"));

        Assert.Equal(("next", "next", "next"), (whole.Version, bare.Version, (await NewPlayer()).Info.MetaVersion));
        Assert.Equal(4, whole.TableNames.Except(bare.TableNames).Count());
        // Once the version has changed, the former one is no longer served by name.
        Assert.Equal(404, (await client.Ask(PlayerRoutes.MetaPackage, Meta.Version)).Status);
    }

    [Fact]
    public async Task A_batch_of_events_is_stored_whole_or_not_at_all()
    {
        var client = Stranger();

        Assert.Equal(
            "2",
            (await client.Ask(PlayerRoutes.EventsLog, "", "2\n7\n5\ntap\n1\nx\n1\n7\n0\nquit\n0\n")).Text
        );
        // The batch announces two events but holds one, so it is refused whole: "lost" must not
        // show up in the log below.
        Assert.Equal(400, (await client.Ask(PlayerRoutes.EventsLog, "", "2\n7\n5\nlost\n0\n")).Status);

        Assert.Equal(["tap", "quit"], Server.Events.Read().Select(logged => logged.Name));
        Assert.Equal("1", Server.Events.Read()[0].Parameters["x"]);
    }

    [Fact]
    public async Task An_oversized_event_is_counted_but_takes_little_room()
    {
        string huge = new('x', 10_000);

        Assert.Equal("1", (await Stranger().Ask(PlayerRoutes.EventsLog, "", $"1\n7\n0\n{huge}\n1\nk\n{huge}\n")).Text);

        // The name is cut from 10,000 characters to 100, and the parameter with the huge value is
        // dropped, not shortened.
        Assert.True(Server.Events.Read() is [{ Name.Length: 100, Parameters.Count: 0 }]);
    }

    /// <summary>
    /// Asks over the wire instead of reading Server.Status, so tests see what a client sees. This
    /// route also answers during maintenance.
    /// </summary>
    static async Task<ServerInfo> Status(BareClient client) =>
        ServerInfo.FromJSON((await client.Ask(PlayerRoutes.ServerInfo)).Ok().Text);
}

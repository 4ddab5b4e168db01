/*
 * Checks the limits on what strangers can use up: how long a login lasts idle, how many logins are
 * held at once, and how many accounts one address may create in an hour. Adjust lowers the limits
 * and gives the server a wall clock whose Offset a test can move, while Clock advances the time
 * that really passes. Some tests go through the server, others call a CreationLimit directly,
 * asking Admits first and then Count.
 */
using System.Net;

namespace Velmora.Server.Tests;

public sealed class OutsiderLimitTests : ServerTest
{
    const int MostLogins = 3;

    // Made as the server starts, which is before this class's constructor runs.
    SetByHand? wall;

    /// <summary>
    /// Start calls this and so do tests that build their own CreationLimit, so ??= keeps them on
    /// one wall whose Offset moves them all. Of the pair (1, 4), an outside address gets 1 account
    /// an hour and loopback 4, as the tests below show.
    /// </summary>
    protected override ServerOptions Adjust(ServerOptions usual) =>
        usual with
        {
            MostLogins = MostLogins,
            AccountsPerHour = (1, 4),
            Time = wall ??= new(Clock),
        };

    [Fact]
    public async Task A_login_lasts_while_it_is_used_and_ends_after_twelve_idle_hours()
    {
        var player = await NewPlayer();
        for (int day = 0; day < 3; day++)
        {
            // Each wait stays below twelve hours though the three add up to 35.7, so the login
            // survives only because each use starts the idle time again.
            Clock.Advance(TimeSpan.FromHours(11.9));
            (await player.Ask(PlayerRoutes.Info)).Ok();
        }

        Clock.Advance(TimeSpan.FromHours(12));

        Assert.Equal(403, (await player.Ask(PlayerRoutes.Info)).Status);
        await player.LogIn(player.Info.PlayerId);
        Assert.Equal(100, (await player.Inventory()).Gems);
    }

    /// <summary>
    /// The offsets are in hours from the time that passed. With -2 then 0, the wall clock shows
    /// 13.9 hours between the two uses though 11.9 passed; with 25, it shows 36 hours where 11
    /// passed.
    /// </summary>
    [Theory]
    [InlineData(-2, 0)]
    [InlineData(25, 25)]
    public async Task A_login_ends_after_twelve_idle_hours_that_really_pass_whatever_the_clock_is_set_to(
        int firstHours,
        int thenHours
    )
    {
        var player = await NewPlayer();
        Clock.Advance(TimeSpan.FromHours(11));
        wall!.Offset = TimeSpan.FromHours(firstHours);
        (await player.Ask(PlayerRoutes.Info)).Ok();
        Clock.Advance(TimeSpan.FromHours(11.9));
        wall.Offset = TimeSpan.FromHours(thenHours);
        (await player.Ask(PlayerRoutes.Info)).Ok();

        Clock.Advance(TimeSpan.FromHours(12));

        Assert.Equal(403, (await player.Ask(PlayerRoutes.Info)).Status);
    }

    [Fact]
    public async Task Beyond_the_most_logins_the_longest_idle_one_ends()
    {
        var players = new List<BareClient>();
        for (int n = 0; n < MostLogins; n++)
            players.Add(await NewPlayer());
        (await players[0].Ask(PlayerRoutes.Info)).Ok();

        // Clock has not moved, so the order of use decides. Player 0 has just asked, which leaves
        // player 1 idle the longest, and this fourth login ends that one. Player 2's earlier login
        // stays, though it is for the same account.
        var latest = await Stranger().LogIn(players[2].Info.PlayerId);

        var statuses = await Task.WhenAll(players.Append(latest).Select(one => one.Ask(PlayerRoutes.Info)));
        Assert.Equal(MostLogins, Server.Logins.Count);
        Assert.Equal((int[])[200, 403, 200, 200], statuses.Select(reply => reply.Status));
    }

    [Fact]
    public async Task One_address_creates_only_so_many_accounts_an_hour_and_is_told_when_it_may_again()
    {
        async Task<(int, int?)> Refused()
        {
            var reply = await Stranger().Ask(PlayerRoutes.AccountCreate, "Player", 100);
            return (reply.Status, reply.Number("Retry-After"));
        }
        await Stranger().CreateAccount();
        Clock.Advance(TimeSpan.FromMinutes(20));
        for (int n = 0; n < 3; n++)
            await Stranger().CreateAccount();
        // The first account was made 20 minutes ago and leaves the hour in 40, which frees one
        // place.
        Assert.Equal((429, 40 * 60), await Refused());
        Clock.Advance(TimeSpan.FromMinutes(40) - TimeSpan.FromSeconds(1.5));
        // The 1.5 seconds left are rounded up, so a client that waits as told does not come back
        // too early.
        Assert.Equal((429, 2), await Refused());

        Clock.Advance(TimeSpan.FromSeconds(1.5));

        await Stranger().CreateAccount();
        Assert.Equal(5, Server.AccountIds.Count);
    }

    [Fact]
    public void A_clock_set_by_hand_holds_an_address_back_for_an_hour_that_really_passes_and_no_longer()
    {
        CreationLimit limit = new(Adjust(new("unused")));
        var address = IPAddress.Parse("203.0.113.7");
        Assert.True(limit.Admits(address));
        limit.Count(address);

        wall!.Offset = TimeSpan.FromHours(-2);
        Assert.False(limit.Admits(address));
        Clock.Advance(TimeSpan.FromMinutes(10));
        wall.Offset = TimeSpan.Zero;
        Assert.False(limit.Admits(address));
        wall.Offset = TimeSpan.FromHours(25);
        Assert.False(limit.Admits(address));
        // 59 minutes have passed since the creation, whatever the wall clock says; the next minute
        // completes the hour.
        Clock.Advance(TimeSpan.FromMinutes(49));
        Assert.False(limit.Admits(address));
        Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.True(limit.Admits(address));
    }

    [Fact]
    public async Task Only_accounts_made_count_so_a_creation_sent_again_under_its_id_gets_its_account_past_the_limit()
    {
        string creation = new('5', 64);
        var first = await Stranger().Adopt(PlayerRoutes.AccountCreate, "Player", 100, creation);
        // This refusal made no account and takes no place, so the three creations that follow
        // still fit beside the first.
        Assert.Equal("10:12", (await Stranger().Ask(PlayerRoutes.AccountCreate, "Player", 7)).Text);
        for (int n = 0; n < 3; n++)
            await Stranger().CreateAccount();
        Assert.Equal(429, (await Stranger().Ask(PlayerRoutes.AccountCreate, "Player", 100)).Status);

        var again = await Stranger().Adopt(PlayerRoutes.AccountCreate, "Player", 100, creation);

        Assert.Equal(first.Info.PublicId, again.Info.PublicId);
        Assert.Equal(4, Server.AccountIds.Count);
    }

    [Fact]
    public void Outside_addresses_are_counted_apart_and_a_block_of_IPv6_ones_as_one()
    {
        CreationLimit limit = new(Adjust(new("unused")) with { Time = Clock });
        (string Address, bool Admitted)[] expected =
        [
            ("203.0.113.7", true),
            ("203.0.113.7", false),
            ("::ffff:203.0.113.7", false),
            ("203.0.113.8", true),
            ("2001:db8:1:2::1", true),
            ("2001:db8:1:2:ffff::9", false),
            ("2001:db8:1:3::1", true),
            ("127.0.0.1", true),
        ];

        // The pairs are worked out in the order listed, and an address is refused because of an
        // earlier line. The IPv4 address written as IPv6 counts as the same one, and IPv6
        // addresses that share their first four groups count together.
        Assert.Equal(expected, expected.Select(one => (one.Address, Create(IPAddress.Parse(one.Address)))));

        bool Create(IPAddress address)
        {
            bool admitted = limit.Admits(address);
            if (admitted)
                limit.Count(address);
            return admitted;
        }
    }
}

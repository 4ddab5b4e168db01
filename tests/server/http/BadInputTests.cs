/*
 * Sends malformed, oversized, misdirected and random requests to the server's routes and checks
 * that they are refused without altering the stored state. The tests walk Server.Router.Routes and
 * Op.All, so a new route or operation is covered as soon as it is listed there. Send builds a
 * request from a route, and StoredState, taken before and after, shows whether anything was kept.
 * Random choices use a fixed seed, so a failure can be repeated.
 */
using System.Net.Sockets;
using System.Text;

namespace Velmora.Server.Tests;

public sealed class BadInputTests : ServerTest
{
    /// <summary>
    /// Each string is used both as a path segment and as a form value, and stands here as it goes
    /// into them, with no further escaping.
    /// </summary>
    static readonly string[] Junk =
    [
        "",
        "-7",
        "99999999999",
        "1e3",
        "%",
        "%zz%00x",
        "%ud800",
        "..%2F..%2Fserver.db",
        "1';DROP%20TABLE%20accounts;--",
        "3%0A1%0A",
    ];

    /// <summary>These take any text, or need nothing, so what is junk elsewhere is a sound request to them.</summary>
    static bool TakesAnything(Route route) =>
        route == PlayerRoutes.CustomData
        || route == PlayerRoutes.AppsFlyerId
        || route == PlayerRoutes.AdvertiserId
        || route == PlayerRoutes.TutorialStagePassed
        || route.Path == Op.StoredResponsePath
        || route is { IsGet: true, Segments: 0 };

    [Fact]
    public async Task Junk_on_any_route_is_refused_and_changes_nothing()
    {
        var player = await NewPlayer();
        string before = StoredState(player);
        Random random = new(1);

        // ChangeName is spared three of the strings on top of the routes left out altogether,
        // since the loop demands a 4xx for whatever it sends.
        foreach (var route in Server.Router.Routes.Where(route => !TakesAnything(route)))
        foreach (
            string junk in Junk.Where(junk =>
                route != PlayerRoutes.ChangeName || junk is not ("1e3" or "99999999999" or "3%0A1%0A")
            )
        )
        {
            byte[] noise = new byte[random.Next(3, 300)];
            random.NextBytes(noise);
            // A route with fields a and b gets "a=-7&b=-7", while one without fields gives an
            // empty form and is sent only the noise.
            byte[] form = Encoding.UTF8.GetBytes(string.Join('&', route.Fields.Select(field => $"{field}={junk}")));
            foreach (byte[] body in form.Length > 0 ? [noise, form] : (byte[][])[noise])
            {
                // The encoded zero byte is cut from the path alone, so "%zz%00x" goes as "%zzx"
                // there but stays whole in the form.
                var reply = await Send(player, route, junk.Replace("%00", ""), body);
                Assert.True(reply.Status is >= 400 and < 500, $"{route.Path} answered {reply.Status} to \"{junk}\".");
            }
        }

        Assert.Equal(before, StoredState(player));
        // Only the player made above may exist, so no junk request has created an account.
        Assert.Single(Server.AccountIds);
    }

    [Fact]
    public async Task Every_route_refuses_a_huge_body_the_wrong_method_and_an_unknown_login()
    {
        var player = await NewPlayer();
        string before = StoredState(player);
        var impostor = Stranger();
        // The impostor gives the real player's id as its own, so a known id alone must not let it
        // in.
        impostor.Info = new() { UID = player.Info.PlayerId };

        foreach (var route in Server.Router.Routes)
        {
            // One byte over the limit is the smallest body that must be refused.
            Assert.Equal(413, (await Send(player, route, "1", new byte[Call.MaxBodyBytes + 1])).Status);
            Assert.Equal(405, (await Send(player, route with { IsGet = !route.IsGet }, "1", [])).Status);
            // Both sides are booleans: a public route must answer something other than 403, and
            // any other route exactly 403.
            Assert.Equal(route.IsPublic, (await Send(impostor, route, "1", [])).Status != 403);
            Assert.Equal(404, (await player.Send(HttpMethod.Get, route.FullPath + "/x/")).Status);
        }

        Assert.Equal(before, StoredState(player));
    }

    [Fact]
    public async Task Any_operation_with_any_small_arguments_is_done_or_refused_without_a_trace()
    {
        var player = await NewPlayer(a => a.Arena(5).Base(6).Gems(3000).Gold(9000).Colors(500));
        Random random = new(1);
        int[] numbers = [0, 1, 1, 2, 3, 4, 5, 10, 20, 30, 31, 41, 60, 101, 104, 106, 255];

        for (int request = 0; request < 1500; request++)
        {
            var operation = Op.All[random.Next(Op.All.Count)];
            string before = StoredState(player);
            // Numbers are drawn with repetition, one for each argument the operation takes, so
            // equal arguments such as (1, 1) turn up too.
            var reply = await player.Do(operation, [.. random.GetItems(numbers, operation.Arguments.Count)]);
            // Status 453 is a refusal by the game's rules and must leave the state as it was. Any
            // other reply has to parse as the operation's layout and yield a readable inventory.
            if (reply.Status == 453)
                Assert.Equal(before, StoredState(player));
            else
                _ = new Inventory(reply.As(operation).Part);
            // The clock moves on 0 to 59 minutes each time, so later requests meet timers at
            // different stages.
            Clock.Advance(TimeSpan.FromMinutes(random.Next(60)));
        }
    }

    [Fact]
    public async Task An_operation_without_an_id_or_a_request_that_is_no_http_is_a_bad_request()
    {
        var player = await NewPlayer();
        Assert.Equal(400, (await player.Send(HttpMethod.Post, $"/api{Op.ShopBuyGold.Path}1")).Status);

        foreach (
            string request in (string[])
                [
                    "\u0001\u0002 junk\r\n\r\n",
                    $"POST /api/account/create/ HTTP/1.1\r\nHost: x\r\nTransfer-Encoding: chunked\r\n\r\nzz\r\n",
                ]
        )
        {
            using TcpClient socket = new(Server.Address.Host, Server.Address.Port);
            // A bare socket is used because these bytes, no request line in one and a chunk size
            // that is not hexadecimal in the other, must go out unaltered.
            socket.GetStream().Write(Encoding.ASCII.GetBytes(request));
            Assert.StartsWith("HTTP/1.1 400", new StreamReader(socket.GetStream()).ReadLine());
        }
    }

    /// <summary>
    /// The segment is repeated as often as the route has segments, so a route with none gets its
    /// bare path.
    /// </summary>
    static Task<BareReply> Send(BareClient player, Route route, string segment, byte[] body) =>
        player.Send(
            route.IsGet ? HttpMethod.Get : HttpMethod.Post,
            route.FullPath + string.Join('/', Enumerable.Repeat(segment, route.Segments)),
            new ByteArrayContent(body),
            player.NewRequestId()
        );
}

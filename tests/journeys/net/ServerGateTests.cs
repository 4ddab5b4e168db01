/*
 * Checks how a wait named by the server is read, kept and spread. RetryAfter.Read turns the header
 * into a span, and ServerGate turns a span and the time it was heard into the moment when a path
 * opens again. Two journeys run this through NetworkClient and EventStream: the first reply shuts
 * the gate, and what is sent meanwhile is held until it opens.
 */
using Velmora.Client;
using Velmora.Tools;

namespace Velmora.Journeys;

/// <summary>A server that says "not now" and when to come back is left alone until then, by every request it holds back.</summary>
public sealed class ServerGateTests
{
    static readonly NetworkRequest Info = NetworkRequest.To(PlayerRoutes.Info);
    /// <summary>
    /// Addresses the ServerInfo route: a second path beside Info's, which a 503 holds back and a
    /// 429 lets through.
    /// </summary>
    static readonly NetworkRequest Leaderboard = NetworkRequest.To(PlayerRoutes.ServerInfo);
    static readonly DateTime Now = new(2026, 12, 31, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// An hour is cut to 600 s, but a number too large to read gives no wait at all. A date already
    /// past gives 0 and not null. The date is measured from the reply's own date, 13:00:45 less
    /// 13:00:00 being 45 s, or from Now where that date cannot be read.
    /// </summary>
    [Theory]
    [InlineData("20", null, 20.0)]
    [InlineData(" 7 ", null, 7.0)]
    [InlineData("0", null, 0.0)]
    [InlineData("3600", null, 600.0)]
    [InlineData("99999999999999999999", null, null)]
    [InlineData("-5", null, null)]
    [InlineData("1.5", null, null)]
    [InlineData("soon", null, null)]
    [InlineData("", null, null)]
    [InlineData("Thu, 31 Dec 2026 12:00:30 GMT", null, 30.0)]
    [InlineData("Thu, 31 Dec 2026 11:59:00 GMT", null, 0.0)]
    [InlineData("Thu, 31 Dec 2026 18:00:00 GMT", null, 600.0)]
    // Against the reply's own date, where the computer's clock stands an hour apart from the server's.
    [InlineData("Thu, 31 Dec 2026 13:00:45 GMT", "Thu, 31 Dec 2026 13:00:00 GMT", 45.0)]
    [InlineData("Thu, 31 Dec 2026 12:00:45 GMT", "yesterday", 45.0)]
    public void A_wait_is_read_from_seconds_or_a_date_capped_at_ten_minutes_and_ignored_where_unreadable(
        string header,
        string? date,
        double? seconds
    ) => Assert.Equal(seconds, RetryAfter.Read([header], date is null ? [] : [date], Now)?.TotalSeconds);

    [Fact]
    public void No_header_is_no_wait() => Assert.Null(RetryAfter.Read([], [], Now));

    /// <summary>
    /// A 429 shuts only the path that got it, so the other request goes out at once; a 503 shuts
    /// the whole server.
    /// </summary>
    [Theory]
    [InlineData(429, 1)]
    [InlineData(503, 0)]
    public void Nothing_that_a_not_now_holds_back_goes_out_before_its_wait_has_passed_and_then_it_does(
        int status,
        int othersAtOnce
    ) =>
        Journey.OnBareStage(game =>
        {
            using FaultyProxy network = new();
            game.HeldRequests = () => network.Held;
            game.Add(new ServerConnection(new(network.Address)));
            network.Answer(Info.Path, NotNow(status, "Retry-After: 20"));
            // The empty path matches any request. Once the single not-now is used up, a 404 in the
            // list shows that a request got through.
            network.Answer("", 404, times: 100);
            List<string> heard = [];
            NetworkClient carrier = new(failure => heard.Add($"{failure.Status}"));
            int Sent(NetworkRequest request) => network.Requests(request.Path).Count;

            carrier.Send(Info, _ => () => heard.Add("answer"));
            game.Wait(0.5);
            Assert.Equal([$"{status}"], heard);

            carrier.Send(Info, _ => () => heard.Add("answer"));
            carrier.Send(Leaderboard, _ => () => heard.Add("answer"));
            // A held request that is abandoned may neither go out later nor report anything.
            NetworkClient givenUp = new(failure => heard.Add("given up"));
            givenUp.Send(Info, _ => () => heard.Add("given up"));
            givenUp.AbandonPending();
            // Moving the computer's clock a day ahead shortens no wait.
            game.MoveWallClock(TimeSpan.FromDays(1));
            game.Wait(19);
            // This is 19.5 s after the first request, just short of the wait.
            Assert.Equal((1, othersAtOnce), (Sent(Info), Sent(Leaderboard)));

            // Twenty seconds, and at most a tenth of them and one more of spread.
            game.Wait(4.5);
            // At 24 s the latest opening, 20 + 2 + 1 = 23, is past. Info stands at 2 and not 3
            // because the abandoned request never left.
            Assert.Equal((2, 1), (Sent(Info), Sent(Leaderboard)));
            Assert.Equal([$"{status}", "404", "404"], heard);
        });

    [Fact]
    public void The_fights_event_stream_waits_at_the_gate_too() =>
        Journey.OnBareStage(game =>
        {
            using FaultyProxy network = new();
            game.HeldRequests = () => network.Held;
            game.Add(new ServerConnection(new(network.Address)));
            network.Answer("", NotNow(503, "Retry-After: 10"), times: 100);
            string Events = FightRoutes.Events.Path;
            new NetworkClient(_ => { }).Send(Info, _ => () => { });
            game.Wait(0.5);

            List<string> heard = [];
            EventStream stream = new(
                FightRoutes.Events,
                () => heard.Add("open"),
                (_, _) => { },
                _ => heard.Add("ended")
            );
            // Half a second and nine make 9.5 s, still inside the wait of ten; three more pass its
            // latest end, 10 + 1 + 1 = 12.
            game.Wait(9);
            Assert.Empty(network.Requests(Events));

            game.Wait(3);
            Assert.Single(network.Requests(Events));
            Assert.Equal(["ended"], heard);
            stream.Close();
        });

    [Fact]
    public void Games_told_one_wait_come_back_spread_over_a_part_of_it()
    {
        Random random = new(5);
        double[] opens =
        [
            .. Enumerable
                .Range(0, 1000)
                .Select(_ =>
                {
                    ServerGate gate = new(random.NextDouble);
                    // Heard at 100 for 30 s, so nothing opens before 130, and the spread of 3 + 1
                    // s ends at 134. Asking about another path works because a 503 shuts them all.
                    gate.Hear("/a", 503, TimeSpan.FromSeconds(30), now: 100);
                    Assert.True(gate.IsServerShut(129.9));
                    return gate.OpensAt("/b");
                }),
        ];
        Assert.InRange(opens.Min(), 130, 130.2);
        Assert.InRange(opens.Max(), 133.8, 134);
    }

    static HttpMessage NotNow(int status, params string[] headers) =>
        new([$"HTTP/1.1 {status} Not now", .. headers, "Content-Length: 0"], []);
}

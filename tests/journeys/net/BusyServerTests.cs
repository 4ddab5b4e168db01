/*
 * Lets the game get online, then has the network answer every request with a refusal and watches
 * which requests still arrive and what the player sees. NotNow builds the refusal, Countdown reads
 * the seconds out of the popup and Paths reduces requests to their distinct paths. Calm ends the
 * refusals, after which the game must find its own way back.
 */
using Velmora.Client;
using Velmora.Engine;
using Velmora.Tools;

namespace Velmora.Journeys;

/// <summary>A server that answers "not now" is left alone as long as it asks, and the player reads that it is busy.</summary>
public sealed class BusyServerTests
{
    /// <summary>
    /// Number of times an answer is repeated, high enough that only Calm ends it within a test.
    /// </summary>
    const int Forever = 100_000;
    const string NoInternet = "popupNoInternet";
    const string Busy = "The server is busy. Trying again in ";

    /// <summary>
    /// After a 503 no path may turn up that was not already refused at the start. After a 429 each
    /// path is held back by itself, so new ones may still be tried once.
    /// </summary>
    [Theory]
    [InlineData(503, 30, false)]
    [InlineData(429, 20, true)]
    public void A_server_that_says_not_now_hears_nothing_it_held_back_until_then_and_the_player_reads_when_the_game_asks_again(
        int status,
        int wait,
        bool perKind
    ) =>
        Journey.Online(game =>
        {
            var network = game.Network;
            network.Answer("", NotNow(status, $"Retry-After: {wait}"), Forever);
            int before = network.Requests().Count;
            game.WaitFor(() => network.Requests().Count > before, seconds: 2);
            // Whatever was already on its way has been answered.
            game.Wait(0.5);
            var turnedAway = Paths(network.Requests().Skip(before));
            // Counts the half second just waited.
            double since = 0.5;

            game.WaitFor(() => Countdown(game) is not null, seconds: 10);
            int first = Countdown(game)!.Value;
            // Allows for the time until the popup shows: with a wait of 30 the first number may be
            // 20 to 34.
            Assert.InRange(first, wait - 10, wait + 4);
            Assert.True(game.Sees("Server busy"));
            while (since < wait - 0.5)
            {
                game.Wait(0.5);
                since += 0.5;
                // Paths refused in the first moments are taken out, as they were sent before the
                // game could know of the wait.
                var later = Paths(network.Requests().Skip(before)).Except(turnedAway).ToList();
                if (perKind)
                    Assert.DoesNotContain(
                        network.Requests().Skip(before).GroupBy(each => each.Path),
                        sent => sent.Count() > 1
                    );
                else
                    Assert.Empty(later);
            }
            Assert.InRange(Countdown(game)!.Value, 1, 5);
            Assert.False(game.Sees("No connection"));

            network.Calm();
            game.WaitUntilGone(NoInternet, seconds: 10);
            game.WaitForMenu();
        });

    [Fact]
    public void Maintenance_that_says_when_to_ask_again_shows_its_own_screen_and_is_asked_at_that_pace() =>
        Journey.Online(game =>
        {
            const string Maintenance = """{"Status":3,"MaintenanceTimer":600}""";
            var network = game.Network;
            // The empty path matches every request. The text's length can serve as Content-Length
            // because it is plain ASCII, one byte for each character.
            network.Answer(
                "",
                new HttpMessage(
                    ["HTTP/1.1 503 Maintenance", "Retry-After: 15", $"Content-Length: {Maintenance.Length}"],
                    System.Text.Encoding.UTF8.GetBytes(Maintenance)
                ),
                Forever
            );

            game.WaitFor("panel_maintenance", seconds: 10);
            int after = network.Requests().Count;
            // 28 steps of half a second make 14 seconds, just short of the 15 the server asked
            // for, so no request may arrive and no busy countdown may show.
            for (int i = 0; i < 28; i++)
            {
                game.Wait(0.5);
                Assert.Null(Countdown(game));
            }
            Assert.Equal(after, network.Requests().Count);

            network.Calm();
            game.WaitForMenu(seconds: 30);
        });

    [Fact]
    public void In_a_practice_battle_the_busy_popup_can_be_put_aside_until_its_wait_is_over() =>
        Journey.Online(game =>
        {
            GameController.Instance.StartBotGame();
            game.WaitFor(() => GameController.Instance.IsGameStarted);
            game.Network.Answer("", NotNow(503, "Retry-After: 30"), Forever);

            game.WaitFor(() => Countdown(game) is not null, seconds: 10);
            game.Press("UINoInternetPopup/btn_retry");
            game.WaitUntilGone(NoInternet, seconds: 1);
            // Twenty seconds, less than the 30 asked for, in which the dismissed popup must stay
            // away.
            for (int i = 0; i < 40; i++)
            {
                game.Wait(0.5);
                Assert.False(game.Sees(NoInternet));
            }
            Assert.True(GameController.Instance.IsGameStarted);
        });

    /// <summary>
    /// Takes the first word after the fixed beginning, so "Trying again in 27 s" gives 27, and null
    /// when no such text is on screen.
    /// </summary>
    static int? Countdown(Game game) =>
        game.Texts.FirstOrDefault(text => text.StartsWith(Busy)) is { } words
            ? int.Parse(words[Busy.Length..].Split(' ')[0])
            : null;

    static HashSet<string> Paths(IEnumerable<HttpMessage> requests) => [.. requests.Select(each => each.Path)];

    /// <summary>
    /// The body is empty, so the game has only the status and the given headers to go by.
    /// </summary>
    static HttpMessage NotNow(int status, params string[] headers) =>
        new([$"HTTP/1.1 {status} Not now", .. headers, "Content-Length: 0"], []);
}

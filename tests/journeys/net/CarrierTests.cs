/*
 * Sends requests through NetworkClient to a scripted proxy or a bare listener and checks which
 * single outcome each one ends in. OnTheWire builds a FaultyProxy, adds a ServerConnection for its
 * address and then runs the script; the tests of a stalled connection and of certificates set up a
 * listener of their own instead. Send only starts a request, and its outcome is heard while Wait,
 * Step or WaitFor moves the game on, so answers and faults are queued before the request that is
 * to meet them.
 */
using System.Net;
using System.Net.NetworkInformation;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Velmora.Client;
using Velmora.Engine;
using Velmora.Tools;

namespace Velmora.Journeys;

public sealed class CarrierTests
{
    static readonly NetworkRequest Info = NetworkRequest.To(PlayerRoutes.Info);

    /// <summary>
    /// A 200 goes to the answer reader and a 453 to the refusal reader; a body that int.Parse
    /// rejects, such as "seven" or an empty one, turns either into Unreadable. A 503 counts as
    /// maintenance only when its body carries the details: HTML and "{}" both fall back to a
    /// ServerError that is not fatal.
    /// </summary>
    [Theory]
    [InlineData(200, "7", "answer 7")]
    [InlineData(453, "8", "refusal 8")]
    [InlineData(200, "seven", "Unreadable fatal")]
    [InlineData(453, "", "Unreadable fatal")]
    [InlineData(403, "", "AccessDenied fatal")]
    [InlineData(404, "", "UnexpectedResponse")]
    [InlineData(500, "", "ServerError fatal")]
    [InlineData(502, "", "ServerError")]
    [InlineData(503, """{"Status":3,"MaintenanceTimer":600}""", "Maintenance 600")]
    [InlineData(503, "<html>Try later</html>", "ServerError")]
    [InlineData(503, "{}", "ServerError")]
    public void Every_reply_has_exactly_one_outcome_and_never_inside_the_send(
        int status,
        string body,
        string outcome
    ) =>
        OnTheWire(
            (game, network) =>
            {
                game.AllowError("Unreadable");
                List<string> heard = [];
                network.Answer("", status, body);

                // A failure without Info or without the fatal mark leaves blanks at the end of the
                // line, which Trim removes: "ServerError " becomes "ServerError", while a timer
                // gives "Maintenance 600".
                new NetworkClient(failure =>
                    heard.Add(
                        $"{failure.Kind}{(failure.IsFatal ? " fatal" : "")} {failure.Info?.MaintenanceTimer}".Trim()
                    )
                ).Send(Info, Reader("answer"), Reader("refusal"));

                // Checked before the game takes a step, so a callback run from within Send would
                // fail here.
                Assert.Empty(heard);
                game.Wait(5);
                // Comparing the whole list also catches a second outcome that follows the right
                // one.
                Assert.Equal([outcome], heard);

                // Reading has two stages: the number is parsed when the reader is called, and the
                // returned action reports it later. When the parse throws there is no action, so
                // the failure is the one thing heard.
                ReplyReader Reader(string kind) =>
                    reply =>
                    {
                        int number = int.Parse(reply.Text);
                        return () => heard.Add($"{kind} {number}");
                    };
            }
        );

    [Fact]
    public void A_lost_request_times_out_after_three_real_seconds_even_while_the_game_stands_still() =>
        OnTheWire(
            (game, network) =>
            {
                List<string> heard = [];
                NetworkClient carrier = new(failure => heard.Add(failure.Message));
                // With the game's clock scaled to nothing, a time-out counted in scaled time would
                // never come.
                Clock.Scale = 0;
                // Faults are used up in order: the first send is dropped without a word, the
                // second is cut.
                network.Next(Fault.DropRequest, "");
                network.Next(Fault.CutRequest, "");

                carrier.Send(Info, _ => () => heard.Add("answer"));
                // 2.9 s must pass in silence and 0.2 s more, 3.1 s in all, must bring the
                // time-out.
                game.Wait(2.9);
                Assert.Empty(heard);
                game.Wait(0.2);
                Assert.Equal(["TimedOut"], heard);

                carrier.Send(Info, _ => () => heard.Add("answer"));
                // A cut connection is noticed at once, so two steps are enough and no three
                // seconds are waited for.
                game.Step(2);
                Assert.Equal(["TimedOut", "Error"], heard);
            }
        );

    [Fact]
    public void A_connection_that_is_not_accepted_is_given_up_after_one_second()
    {
        if (!OperatingSystem.IsLinux())
            Assert.Skip("Elsewhere a full backlog refuses a connection instead of leaving it waiting.");
        using TcpListener listener = new(IPAddress.Loopback, 0);
        // Nothing here ever accepts. On Linux a backlog of 0 still has room for one finished
        // connection, which the next line takes up, so the client's own attempt stays unanswered.
        listener.Start(backlog: 0);
        using TcpClient fillsTheBacklog = new();
        fillsTheBacklog.Connect((IPEndPoint)listener.LocalEndpoint);

        Journey.OnBareStage(game =>
        {
            game.Add(new ServerConnection(new(new($"http://{listener.LocalEndpoint}"))));
            double clock = 0;
            game.TimePassing += time => clock += time.TotalSeconds;
            // Held while it waits to be accepted, until the client has given up; then the clock waits for the
            // abandoned attempt to wind down, which takes real time on a busy machine.
            game.HeldRequests = () => clock < 1.1 && IsBeingConnectedTo(listener) ? 1 : 0;
            string? heard = null;

            new NetworkClient(failure => heard = failure.Message).Send(Info, _ => () => heard = "answer");

            // Together with the wait below this puts the limit between 0.95 s and 1.25 s.
            game.Wait(0.95);
            Assert.Null(heard);
            game.WaitFor(() => heard is not null, seconds: 0.3);
            Assert.Equal("ConnectionTimedOut", heard);
        });

        // An attempt that has had no reply is in SynSent. The connection that fills the backlog is
        // already established, so it is not counted although it goes to the same port.
        static bool IsBeingConnectedTo(TcpListener listener) =>
            IPGlobalProperties
                .GetIPGlobalProperties()
                .GetActiveTcpConnections()
                .Any(each =>
                    each.State == TcpState.SynSent
                    && each.RemoteEndPoint.Port == ((IPEndPoint)listener.LocalEndpoint).Port
                );
    }

    [Fact]
    public void An_abandoned_request_is_never_heard_of_again() =>
        OnTheWire(
            (game, network) =>
            {
                int heard = 0;
                // Answers and failures raise the same counter, so a request abandoned but then
                // reported as failed would show as well.
                NetworkClient carrier = new(_ => heard++);
                network.Answer("", 200);

                carrier.Send(Info, _ => () => heard++);
                carrier.AbandonPending();
                game.Wait(5);

                Assert.Equal(0, heard);
            }
        );

    [Fact]
    public void Requests_carry_the_login_once_there_is_one_and_escape_what_they_are_given() =>
        OnTheWire(
            (game, network) =>
            {
                PlayerClient client = new(new(_ => { }), (_, _) => { });
                network.Answer("", 404, times: 3);

                client.MetaServerUpdateSpecific("../a?b", includeTexting: false, _ => { });
                game.Step();
                // Set after the first request has gone out, which is why that one is expected
                // without X-UID and the two after it with "u1".
                ServerConnection.Instance.UID = "u1";
                client.PlayerChangeDisplayName("a&b=\0é", _ => { });
                game.Step();
                new PingClient((_, _) => { }, () => { }, _ => { }).Ping();
                game.Step();

                var sent = network.Requests();
                // The slash and the question mark are escaped, so the given text stays within one
                // segment of the path and starts no query.
                Assert.Equal(
                    ["/meta-packed/..%2Fa%3Fb-no-texting", "/api/player/changename/", "/api/ping-status"],
                    sent.Select(request => request.Path)
                );
                Assert.Equal([null, "u1", "u1"], sent.Select(request => request.Header("X-UID")));
                Assert.All(sent, each => Assert.Equal("""{"android":150,"ios":150}""", each.Header("Client-Version")));
                // Each reserved character is escaped by itself, and é becomes the two bytes of its
                // UTF-8 form, %C3%A9.
                Assert.Equal("new_name=a%26b%3D%00%C3%A9", sent[1].Text);
            }
        );

    [Theory]
    [InlineData("the server's", "answer", "")]
    [InlineData("another", "Error", "it is not the one given with --trust")]
    [InlineData("none", "Error", "which this computer does not trust")]
    public void A_secure_server_is_believed_only_with_its_own_certificate_trusted_and_a_refusal_says_why(
        string trusted,
        string outcome,
        string told
    )
    {
        using TcpListener listener = new(IPAddress.Loopback, 0);
        listener.Start();
        var certificate = SelfSigned();
        // Not awaited: it runs beside the game, and however the handshake ends when the client
        // refuses, that stays in the discarded task.
        _ = AnswerOnce(listener, certificate);
        Uri address = new($"https://{listener.LocalEndpoint}");
        // "another" has the same subject and address as the server's and differs in its key, so
        // the refusal can't come from the name.
        var root = trusted switch
        {
            "the server's" => certificate,
            "another" => SelfSigned(),
            _ => null,
        };

        Journey.OnBareStage(game =>
        {
            if (told != "")
                game.ExpectError(told);
            game.Add(new ServerConnection(new(address, root)));
            string? heard = null;
            new NetworkClient(failure => heard = failure.Message).Send(Info, _ => () => heard = "answer");
            game.WaitFor(() => heard is not null);
            Assert.Equal(outcome, heard);
        });
    }

    static X509Certificate2 SelfSigned()
    {
        CertificateRequest request = new(
            "CN=test",
            ECDsa.Create(ECCurve.NamedCurves.nistP256),
            HashAlgorithmName.SHA256
        );
        SubjectAlternativeNameBuilder names = new();
        // The client connects to an address and not to a host name, so the address itself has to
        // be among the certificate's names.
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        var made = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        // Windows serves only with a key that has been through a store.
        return X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pfx), null);
    }

    /// <summary>
    /// Serves one connection: it reads once, ignores what was asked and replies with an empty 200,
    /// which is enough for a reader that doesn't look at the body.
    /// </summary>
    static async Task AnswerOnce(TcpListener listener, X509Certificate2 certificate)
    {
        using var client = await listener.AcceptTcpClientAsync();
        await using SslStream stream = new(client.GetStream());
        await stream.AuthenticateAsServerAsync(certificate);
        _ = await stream.ReadAsync(new byte[4096]);
        await stream.WriteAsync("HTTP/1.1 200 OK\r\nContent-Length: 0\r\n\r\n"u8.ToArray());
    }

    static void OnTheWire(Action<Game, FaultyProxy> script) =>
        Journey.OnBareStage(game =>
        {
            using FaultyProxy network = new();
            // Tells the game how many requests the proxy is holding back on purpose, so that its
            // clock can run on during them.
            game.HeldRequests = () => network.Held;
            game.Add(new ServerConnection(new(network.Address)));
            script(game, network);
        });
}

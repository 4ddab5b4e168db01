using System.Net;
using System.Net.Sockets;
using System.Runtime.CompilerServices;
using System.Security.Cryptography.X509Certificates;
using Velmora.Client;
using Velmora.Server;
using Velmora.Tools;

namespace Velmora.Journeys;

/// <summary>The game against the real server over https, with a certificate that the server made for itself.</summary>
public sealed class CertificateTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("velmora-server-").FullName;

    string PrivateFile => Path.Combine(folder, "server.pfx");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("made before", "127.0.0.1", "de", Texts.Certificate.Replaced)]
    [InlineData("none", "127.0.0.1", "en", Texts.Certificate.Untrusted)]
    [InlineData("its own", "127.0.0.2", "en", Texts.Certificate.Name)]
    public void A_refused_certificate_is_named_in_the_window_with_what_to_do_and_not_as_a_weak_line(
        string trusted,
        string address,
        string language,
        string words
    )
    {
        var before = trusted == "made before" ? MadeBefore() : null;
        using var server = GameServer.Start(Secure());
        using Relay relay = new(IPAddress.Parse(address), server.Address);
        using var profile = On(relay, trusted == "its own" ? Made() : before);
        profile.Language = language;

        Journey.OnBareStage(
            profile,
            game =>
            {
                game.ExpectError("The game refuses the certificate");
                game.Launch();

                game.WaitFor(
                    () => LocalizationController.isInitialized && game.Texts.Contains(Texting.Get(words)),
                    seconds: 30
                );
                Assert.Contains(Texting.Get(Texts.Certificate.Title), game.Texts);
                Assert.DoesNotContain(Texting.Get(Texts.Connection.Weak), game.Texts);
            }
        );
    }

    [Fact]
    public void A_refused_certificate_is_tried_again_slowly_or_at_a_press_and_its_words_last_only_while_it_is_refused()
    {
        var before = MadeBefore();
        string first = PrivateFile + ".first";
        var replaced = GameServer.Start(Secure());
        using Relay relay = new(IPAddress.Loopback, replaced.Address);
        using var profile = On(relay, before);
        GameServer? restored = null;

        try
        {
            Journey.OnBareStage(
                profile,
                game =>
                {
                    game.ExpectError("The game refuses the certificate");
                    game.Launch();
                    game.WaitFor(
                        () =>
                            LocalizationController.isInitialized
                            && game.Texts.Contains(Texting.Get(Texts.Certificate.Replaced)),
                        seconds: 30
                    );

                    int tries = relay.Connections;
                    game.Wait(120);
                    // 10, 20, 40, then 60 s apart, room left for a spread of the pauses; a line that is down is
                    // tried every 5 s at most, which would make some 24 tries.
                    Assert.InRange(relay.Connections - tries, 2, 6);

                    tries = relay.Connections;
                    game.Press(Texts.Connection.Retry);
                    game.WaitFor(() => relay.Connections > tries, seconds: 2);

                    // A server that is gone is no longer told of as a certificate refused.
                    replaced.Dispose();
                    game.Press(Texts.Connection.Retry);
                    game.WaitFor(() => game.Texts.Contains(Texting.Get(Texts.Connection.Lost)));
                    Assert.DoesNotContain(Texting.Get(Texts.Certificate.Title), game.Texts);

                    // The operator puts the first certificate back.
                    File.Move(first, PrivateFile, overwrite: true);
                    restored = GameServer.Start(Secure());
                    relay.Target = restored.Address;
                    // As a server that was down, it is found again by itself.
                    game.WaitForMenu(seconds: 30);
                }
            );
        }
        finally
        {
            replaced.Dispose();
            restored?.Dispose();
        }
    }

    ServerOptions Secure() => new(folder) { Address = new("https://127.0.0.1:0") };

    /// <summary>The certificate that the server makes at its first start; a later start serves it as long as it is kept.</summary>
    X509Certificate2 Made()
    {
        if (!File.Exists(PrivateFile))
            GameServer.Start(Secure()).Dispose();
        return X509CertificateLoader.LoadCertificateFromFile(Path.Combine(folder, "server.crt"));
    }

    /// <summary>One that the server no longer has: it makes a new one at its next start.</summary>
    X509Certificate2 MadeBefore()
    {
        var made = Made();
        File.Copy(PrivateFile, PrivateFile + ".first");
        File.Delete(PrivateFile);
        return made;
    }

    static Profile On(Relay relay, X509Certificate2? trusted) =>
        new()
        {
            Server = relay.Address,
            Trusted = trusted,
            Now = DateTime.UtcNow,
        };

    /// <summary>
    /// A line to the server that counts the connections made over it, and that may be turned to another. Its state is
    /// held in shared types, so that the copy of it that a journey works with is the same line.
    /// </summary>
    sealed class Relay : IDisposable
    {
        readonly TcpListener listener;
        readonly StrongBox<int> connections = new();
        readonly StrongBox<Uri?> target;

        public Relay(IPAddress at, Uri target)
        {
            this.target = new(target);
            listener = new(at, 0);
            listener.Start();
            _ = AcceptAll();
        }

        public Uri Target
        {
            set => Volatile.Write(ref target.Value, value);
        }

        public int Connections => Volatile.Read(ref connections.Value);

        public Uri Address => new($"https://{listener.LocalEndpoint}");

        public void Dispose() => listener.Stop();

        async Task AcceptAll()
        {
            while (true)
            {
                TcpClient client;
                try
                {
                    client = await listener.AcceptTcpClientAsync();
                }
                catch (Exception error) when (error is SocketException or ObjectDisposedException)
                {
                    return;
                }
                Interlocked.Increment(ref connections.Value);
                _ = Pipe(client, Volatile.Read(ref target.Value)!);
            }
        }

        static async Task Pipe(TcpClient client, Uri target)
        {
            using (client)
            using (TcpClient server = new())
            {
                try
                {
                    await server.ConnectAsync(target.Host, target.Port);
                    var (near, far) = (client.GetStream(), server.GetStream());
                    await Task.WhenAny(near.CopyToAsync(far), far.CopyToAsync(near));
                }
                catch (Exception error) when (error is IOException or SocketException or ObjectDisposedException)
                {
                    return;
                }
            }
        }
    }
}

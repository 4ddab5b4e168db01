using System.Net.NetworkInformation;

namespace Velmora.Client;

/// <summary>While the connection is down, sends echoes to the server's machine, to tell a dead network from a dead server.</summary>
sealed class IcmpPinger(string host)
{
    const float SecondsBetweenEchoes = 1;
    const int EchoTimeoutMilliseconds = 2000;
    const int EchoesAfterRestore = 3;
    const int SlowMilliseconds = 200;

    /// <summary>So many results of one kind in a row make a stable line.</summary>
    const int StableRun = 3;

    int run = StableRun;
    bool hasHeard;

    /// <summary>The last round trip in milliseconds; negative when no answer came.</summary>
    public int LastPing { get; private set; } = -1;

    public string PingForAnalytics =>
        LastPing switch
        {
            < 0 => "-1",
            <= SlowMilliseconds => "low",
            _ => "high",
        };

    public string StabilityForAnalytics => run < StableRun ? "bad" : "ok";

    public IEnumerator<Wait> Watch(Func<bool> hasConnection)
    {
        for (int echoesLeft = 0; ; )
        {
            yield return Wait.RealSeconds(SecondsBetweenEchoes);
            echoesLeft = hasConnection() ? Math.Max(0, echoesLeft - 1) : EchoesAfterRestore + 1;
            if (echoesLeft == 0)
                continue;

            var echo = Task.Run(Echo);
            bool isBack = false;
            Stage.Current.Await(echo, () => isBack = true);
            yield return Wait.Until(() => isBack);
            // An echo that could not be sent, as for want of the right to, counts as unanswered.
            Note(echo.IsCompletedSuccessfully ? echo.Result : -1);
        }
    }

    async Task<int> Echo()
    {
        using Ping ping = new();
        var reply = await ping.SendPingAsync(host, EchoTimeoutMilliseconds);
        return reply.Status == IPStatus.Success ? (int)reply.RoundtripTime : -1;
    }

    /// <summary>Takes the result of one echo: its round trip in milliseconds, negative when no answer came.</summary>
    public void Note(int roundTrip)
    {
        bool hasFlipped = (roundTrip < 0) != (LastPing < 0);
        // The first result, of either kind, goes on from the steady start.
        (run, LastPing, hasHeard) = (hasFlipped && hasHeard ? 1 : run + 1, roundTrip, true);
        if (hasFlipped)
            Log.Info($"{host} ping = {roundTrip} {StabilityForAnalytics}");
    }
}

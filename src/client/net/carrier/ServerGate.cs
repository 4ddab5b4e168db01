using System.Net;

namespace Velmora.Client;

/// <summary>
/// Where every request waits while the server has said "not now": after a 503 with a <c>Retry-After</c>, every
/// request; after a 429 with one, those of the same kind. It counts on elapsed seconds (<see cref="Clock.RealTime"/> in
/// the game), so that a clock set by hand neither shortens nor lengthens a wait.
/// </summary>
/// <param name="random">Uniform in [0, 1): the spread of each opening.</param>
sealed class ServerGate(Func<double> random)
{
    /// <summary>
    /// Beyond the wait that the server gave, each game waits up to this share of it more, and a second, so that the
    /// thousands that heard one moment do not all come back at that moment.
    /// </summary>
    const double SpreadShare = 0.1;
    const double LeastSpread = 1;

    readonly Dictionary<string, double> kindOpensAt = [];
    double serverOpensAt = double.NegativeInfinity;

    /// <summary>When a request of this kind may go, in elapsed seconds; at once where that is in the past.</summary>
    public double OpensAt(string kind) =>
        Math.Max(serverOpensAt, kindOpensAt.GetValueOrDefault(kind, double.NegativeInfinity));

    public bool IsShut(string kind, double now) => OpensAt(kind) > now;

    /// <summary>Shut for every request, as after a 503.</summary>
    public bool IsServerShut(double now) => serverOpensAt > now;

    /// <summary>A 429, or a 503 without the status record of maintenance: the server is there, but will not serve now.</summary>
    public static bool IsBusy(int status, bool hasStatusRecord) =>
        status == (int)HttpStatusCode.TooManyRequests
        || (status == (int)HttpStatusCode.ServiceUnavailable && !hasStatusRecord);

    /// <summary>Takes the server's word from a reply to a request of this kind; the latest word holds.</summary>
    /// <param name="wait">The reply's <c>Retry-After</c>; null where it had none that could be read.</param>
    public void Hear(string kind, int status, TimeSpan? wait, double now)
    {
        if (wait is not { TotalSeconds: var seconds })
            return;
        double opensAt = now + seconds + random() * (LeastSpread + SpreadShare * seconds);
        if (status == (int)HttpStatusCode.ServiceUnavailable)
            serverOpensAt = opensAt;
        else if (status == (int)HttpStatusCode.TooManyRequests)
        {
            foreach (var (passed, _) in kindOpensAt.Where(each => each.Value <= now).ToList())
                kindOpensAt.Remove(passed);
            kindOpensAt[kind] = opensAt;
        }
    }
}

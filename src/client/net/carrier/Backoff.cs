namespace Velmora.Client;

/// <summary>
/// The pause before each retry of something that keeps failing: longer after each failure, at random, up to a ceiling,
/// and back to the first once it has worked. Every loop that retries a request on its own takes its pauses from one of
/// these.
/// </summary>
/// <param name="first">Seconds that the first pause may reach.</param>
/// <param name="ceiling">The longest pause, in seconds.</param>
/// <param name="spread">The share of its reach over which a pause is spread: half, unless a loop needs its pauses
/// closer to their reach.</param>
/// <param name="random">Uniform in [0, 1); the engine's seeded chance where none is given.</param>
sealed class Backoff(double first = 1, double ceiling = 30, double spread = 0.5, Func<double>? random = null)
{
    /// <summary>Failures in a row after which the player is told; before that, a retry may still cure it unseen.</summary>
    public const int FailuresBeforeTelling = 2;

    /// <summary>How much further than the last the reach of a pause may grow.</summary>
    const double Growth = 3;

    readonly Func<double> random = random ?? (() => Chance.Between(0, 1));

    /// <summary>How long the next pause may be at most; nothing before the first failure.</summary>
    double reach;

    /// <summary>Failures since the last success.</summary>
    public int Failures { get; private set; }

    /// <summary>Whether enough has failed in a row that the player must hear of it.</summary>
    public bool MustTell => Failures >= FailuresBeforeTelling;

    /// <summary>
    /// Counts a failure and gives the seconds to wait before the next try. The reach grows at random, to anywhere between
    /// once and three times the last (a decorrelated jitter), up to the ceiling, and each pause lies at random in the
    /// upper part of its reach that <c>spread</c> gives. Games that lost their server at one moment so part at the first retry and stay apart,
    /// where doubled pauses would bring them back together at every try; and since the reach never shrinks, the pauses
    /// of a long outage stay long, so a server that returns hears the games one after another, not all at once.
    /// </summary>
    public float Fail()
    {
        Failures++;
        double from = Math.Max(reach, first);
        reach = Math.Min(ceiling, from + random() * (Growth - 1) * from);
        return (float)(reach * (1 - spread * random()));
    }

    /// <summary>It worked: the next failure waits the first pause again.</summary>
    public void Succeed() => (Failures, reach) = (0, 0);
}

namespace Velmora.Client;

/// <summary>
/// The pause before each retry of something that keeps failing: 1, 2, 4 ... seconds up to a ceiling, and back to the
/// first once it has worked. Every loop that retries a request on its own takes its pauses from one of these.
/// </summary>
/// <param name="first">Seconds before the first retry.</param>
/// <param name="ceiling">The longest pause, in seconds.</param>
sealed class Backoff(double first = 1, double ceiling = 30)
{
    /// <summary>Failures in a row after which the player is told; before that, a retry may still cure it unseen.</summary>
    public const int FailuresBeforeTelling = 2;

    /// <summary>Failures since the last success.</summary>
    public int Failures { get; private set; }

    /// <summary>Whether enough has failed in a row that the player must hear of it.</summary>
    public bool MustTell => Failures >= FailuresBeforeTelling;

    /// <summary>Counts a failure and gives the seconds to wait before the next try.</summary>
    public float Fail()
    {
        Failures++;
        return (float)Math.Min(ceiling, first * Math.Pow(2, Math.Min(Failures - 1, 30)));
    }

    /// <summary>It worked: the next failure waits the first pause again.</summary>
    public void Succeed() => Failures = 0;
}

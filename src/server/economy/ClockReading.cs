namespace Velmora.Server;

/// <summary>
/// The time as an <see cref="Estate"/> counts on it: what the server's clock reads, and how far it stands set back
/// below the furthest that it has read while this run of the server watched it.
/// </summary>
/// <param name="Run">The run of the server that read it; a set-back is only comparable within one run.</param>
/// <param name="SetBack">
/// How far a hand has set the clock back below the time that it had already reached, net of setting it right again.
/// </param>
readonly record struct ClockReading(DateTimeOffset Now, Guid Run = default, TimeSpan SetBack = default);

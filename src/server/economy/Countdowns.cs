namespace Velmora.Server;

/// <summary>How a wait is told to a client.</summary>
static class Countdowns
{
    /// <summary>Whole seconds, rounded up, so that a client which asks when it runs out is never early.</summary>
    public static int ToCountdown(this TimeSpan wait) => (int)Math.Ceiling(Math.Max(0, wait.TotalSeconds));
}

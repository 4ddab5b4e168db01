namespace Velmora.Server.Tests;

/// <summary>A server's clock as an operator sets it by hand: it stands still, and goes back as readily as ahead.</summary>
sealed class HandSetClock(DateTimeOffset now) : TimeProvider
{
    public DateTimeOffset Now { get; set; } = now;

    public override DateTimeOffset GetUtcNow() => Now;
}

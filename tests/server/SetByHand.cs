namespace Velmora.Server.Tests;

/// <summary>A server's wall clock moved by hand, while its timers and elapsed time go on with the steady clock.</summary>
sealed class SetByHand(TimeProvider steady) : TimeProvider
{
    public TimeSpan Offset { get; set; }

    public override DateTimeOffset GetUtcNow() => steady.GetUtcNow() + Offset;

    public override long GetTimestamp() => steady.GetTimestamp();

    public override long TimestampFrequency => steady.TimestampFrequency;

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
        steady.CreateTimer(callback, state, dueTime, period);
}

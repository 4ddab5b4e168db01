namespace Velmora.Client;

/// <summary>The place for the timers' tools.</summary>
sealed class UIDevBlockTimers() : UIDevBlock("Timers")
{
    protected override Node[] Lines() => [InertLine("Next key", "Free chest", "New day")];
}

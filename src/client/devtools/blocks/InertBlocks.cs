namespace Velmora.Client;

/// <summary>The place for the outside services' tools.</summary>
sealed class UIDevBlockExternalServices() : UIDevBlock("External services")
{
    protected override Node[] Lines() => [InertLine("Unlink sign-in", "Reset ids")];
}

/// <summary>The place for the piggy bank's tools.</summary>
sealed class UIDevBlockPiggyBank() : UIDevBlock("Piggy bank")
{
    protected override Node[] Lines() => [InertLine("Fill", "Expire", "Reset")];
}

/// <summary>The place for the timers' tools.</summary>
sealed class UIDevBlockTimers() : UIDevBlock("Timers")
{
    protected override Node[] Lines() => [InertLine("Next key", "Free chest", "New day")];
}

namespace Velmora.Client;

/// <summary>The place for the piggy bank's tools.</summary>
sealed class UIDevBlockPiggyBank() : UIDevBlock("Piggy bank")
{
    protected override Node[] Lines() => [InertLine("Fill", "Expire", "Reset")];
}

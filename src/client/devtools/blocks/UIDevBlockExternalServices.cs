namespace Velmora.Client;

/// <summary>The place for the outside services' tools.</summary>
sealed class UIDevBlockExternalServices() : UIDevBlock("External services")
{
    protected override Node[] Lines() =>
        [InertLine("Unlink sign-in", "Reset ids"), Line(Command("Ask for a review again", RateGameController.Reset))];
}

namespace Velmora.Client;

/// <summary>Runs an online fight, from the search for an opponent to its last turn.</summary>
sealed class MultiplayerGameController : Component
{
    public GameplayManager gameplayManager { get; } = new();

    public void FindMatch() { }

    public void FindMatchChallenge(BattleChallenge challenge) { }

    public void Exit(bool returnToMenu) { }

    public void CheckStatus() { }

    public void DevResubscribe() { }

    public void DevGetContext() { }
}

namespace Velmora.Client;

// A battle's life, from its start to the way back to the menu.
sealed partial class GameController
{
    public bool IsGameStarted { get; private set; }
    public bool offlineGame => true;

    public void EndGame() => IsGameStarted = false;

    public void LeaveGame() => EndGame();
}

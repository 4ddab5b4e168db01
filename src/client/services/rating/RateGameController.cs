namespace Velmora.Client;

/// <summary>Picks the moment to ask the player what they think of the game.</summary>
static class RateGameController
{
    public static void OnBattleFinished(bool isWin) { }
}

namespace Velmora.Client;

/// <summary>The battle challenges.</summary>
sealed partial class UIScreenChallenges : UIScreenGrouped
{
    public void SwitchToStarted(BattleChallenge challenge) { }

    public void SwitchToStartedGameOver(BattleChallenge challenge, bool isWin) { }
}

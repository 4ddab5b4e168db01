namespace Velmora;

/// <summary>Why the server turned down one of the <see cref="FightRoutes"/>.</summary>
public enum GameClientError
{
    None = 0,
    MMWrongFightStatus = 10,
    FightStatusNotInFight = 15,
    FightNotFound = 20,
    FightNotStarted = 30,
    FightTurnExpired = 40,
    FightNotYourTurn = 50,
    FightIsOver = 60,
}

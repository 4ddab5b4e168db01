namespace Velmora.GameEngineM3;

/// <summary>
/// Chooses moves for whichever side is to move in one battle. It never changes that battle, and the same position
/// always gets the same move: it draws from a copy of the battle's generator.
/// </summary>
public abstract class AbstractAIPlayer
{
    /// <summary>
    /// Whether refills should favour this AI's opponent; see <see cref="Gameplay.FavourOpponentOf"/>.
    /// </summary>
    public virtual bool EasyBotFavour => false;

    protected Gameplay game { get; private set; } = null!;
    protected BattleRandom Random { get; } = new();

    /// <summary>Binds the AI to a battle. It may be bound to another at any time.</summary>
    public virtual void Init(Gameplay battle) => game = battle;

    /// <summary>A legal move; the empty one when the side has none.</summary>
    public Move GetMove()
    {
        Random.State = game.Random.State;
        if (ChooseMove() is { } move)
            return move;
        // The turn repairs a half without a path before it ends, so this tells of a repair that failed.
        TellNoMove();
        return new();
    }

    public abstract string GetDifficulty();

    /// <summary>How many rows lie between a row and the middle line.</summary>
    protected static int Depth(int row) =>
        row < GameConfig.EnemyLine ? GameConfig.EnemyLine - 1 - row : row - GameConfig.EnemyLine;

    /// <summary>Gives nothing when the side to move has no path.</summary>
    protected abstract Move? ChooseMove();

    protected virtual void TellNoMove() => RulesLog.Error("No move found");
}

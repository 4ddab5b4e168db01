namespace Velmora.GameEngineM3;

/// <summary>The part of a <see cref="IGameView"/> that hears of tokens coming, moving and going.</summary>
public interface IBoardView
{
    /// <summary>Shows the whole board. Called when a battle starts, not by the rules.</summary>
    void SpawnBoard();

    /// <summary>
    /// A path of <paramref name="length"/> tokens, each worth <paramref name="power"/>, made this unit.
    /// </summary>
    /// <param name="matchedHp">The hit points of the units that the path took in.</param>
    void SetMatchDetails(TokenData token, int length, int power, int matchedHp);

    /// <summary>A token has turned wild where it stands.</summary>
    void UpdateToken(TokenData td);

    /// <summary>A token is to appear in its cell after <paramref name="delay"/> seconds.</summary>
    void SpawnToken(TokenData token, float delay);

    void SpawnTank(TokenData tank, bool disableFx);

    /// <summary>A refill token starts its fall at row <paramref name="outPos"/>: 10, 11… or -1, -2…</summary>
    void TokenSpawnedOutTheBoard(TokenData token, int outPos);

    /// <summary>The move's path is off the board; the refill comes next.</summary>
    void MatchingDone();

    /// <summary>A token is about to leave its cell.</summary>
    void MatchToken(TokenData token);

    /// <summary>A token is about to move one cell; it still carries its old row.</summary>
    void TokenMove(TokenData token, int col, int row);

    /// <summary>A unit's hit points have changed.</summary>
    void UpdateTankInfo(TokenData tank);

    /// <summary>The playback is to wait here until everything has stopped falling.</summary>
    void WaitMovingEnd();

    /// <summary>The move's unit and special are in place.</summary>
    void MatchSpawnDone();

    /// <summary>The playback is to wait here until everything has appeared.</summary>
    void WaitSpawnEnd();

    /// <summary>All moves of one refill have been reported.</summary>
    void BulkTokensMove();
}

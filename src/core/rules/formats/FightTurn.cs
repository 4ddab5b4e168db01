namespace Velmora.GameEngineM3;

/// <summary>One turn that a host asks <see cref="M3Engine"/> to play.</summary>
/// <param name="TurnNo">Counted from 1.</param>
/// <param name="PlayerInput">None is a pass.</param>
public sealed record FightTurn(int TurnNo, M3PlayerInput? PlayerInput = null)
{
    /// <summary>The side's time ran out.</summary>
    public bool isExpired { get; init; }

    /// <summary>An AI chooses the move, whatever the input says.</summary>
    public bool MakeBotTurn { get; init; }

    /// <summary>That AI's difficulty, counted from 1.</summary>
    public int BotDiffuculty { get; init; }
}

/// <summary>How a turn went.</summary>
/// <param name="PlayerInput">
/// What was really played: this, and not what was received, is what to pass on and record.
/// </param>
public sealed record FightTurnResult(M3PlayerInput PlayerInput, bool isValid, bool isExpired, bool isFightOver);

using Velmora.GameEngineM3;

namespace Velmora;

/// <summary>A turn that the server has played, as one of the two sides is told of it.</summary>
public sealed record FightEventTurn
{
    /// <summary>False when an illegal path was played as a pass.</summary>
    public bool IsValid { get; init; }
    public bool IsExpired { get; init; }
    public bool IsFightOver { get; init; }
    public int MadeTurnNo { get; init; }
    public bool IsMyMadeTurn { get; init; }

    /// <summary>The turn that is to be made next, which the two that follow describe.</summary>
    public int TurnNo { get; init; }
    public bool IsMyTurn { get; init; }
    public int TurnSecondsRemain { get; init; }

    /// <summary>Of the state after the turn.</summary>
    public string Signature { get; init; } = "";

    /// <summary>As it was played; empty for a pass.</summary>
    public byte[] Input { get; init; } = [];

    public M3PlayerInput PlayerInput => M3PlayerInput.FromBytes(Input);
}

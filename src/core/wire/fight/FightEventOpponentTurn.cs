using Velmora.GameEngineM3;

namespace Velmora;

/// <summary>One played turn of either side, as a replay keeps it.</summary>
public sealed class FightEventOpponentTurn : FightEvent
{
    public bool isExpired { get; set; }
    public bool isFightOver { get; set; }

    /// <summary>Empty for a pass.</summary>
    public byte[] Input { get; set; } = [];

    public M3PlayerInput PlayerInput => M3PlayerInput.FromBytes(Input);
}

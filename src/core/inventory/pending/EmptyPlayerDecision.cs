namespace Velmora;

/// <summary>The decision about a chest that leaves no choice.</summary>
public sealed class EmptyPlayerDecision : IPlayerChestDecision
{
    public PlayerDecisionKind Determinant => PlayerDecisionKind.Empty;

    public byte[] GetBytes() => [(byte)Determinant];

    public string GetJSON() => "{}";

    public void SetJSON(string json) { }
}

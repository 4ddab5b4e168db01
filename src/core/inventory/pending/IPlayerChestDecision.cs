namespace Velmora;

/// <summary>What the player has decided about a pending chest.</summary>
public interface IPlayerChestDecision
{
    PlayerDecisionKind Determinant { get; }

    /// <summary>The bytes that finish the chest on the server.</summary>
    byte[] GetBytes();

    string GetJSON();

    /// <summary>Restores <see cref="GetJSON"/> into a fresh decision over the same offer.</summary>
    void SetJSON(string json);
}

using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Exchanges an online fight's turns with the server.</summary>
sealed class GameplayManager
{
    public PlayerLocal? localPlayer { get; set; }
    public PlayerRemote? remotePlayer { get; set; }

    /// <summary>The local player has the rules' bottom side.</summary>
    public bool isFirstPlayer { get; private set; }

    /// <summary>In seconds.</summary>
    public int turnTimeLeft { get; private set; }

    public void MakeTurn(Move move) { }
}

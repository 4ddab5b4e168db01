namespace Velmora.Client;

/// <summary>Logs the player in.</summary>
sealed class PlayerAuthController
{
    public bool isAuthorized { get; set; }
}

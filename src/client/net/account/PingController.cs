namespace Velmora.Client;

/// <summary>Watches the connection to the server.</summary>
sealed class PingController : SceneSingleton<PingController>
{
    public Node? popupNoInternet { get; set; }
}

/*
 * Holds the connection flag and raises a static event each time it is set to true, even if it
 * already was.
 */
namespace Velmora.Client;

/// <summary>Watches the connection to the server.</summary>
sealed class PingController : SceneSingleton<PingController>
{
    public static event Action? OnConnectionRestored;

    public bool HasConnection
    {
        get;
        private set
        {
            // Stored before the event is raised, so that handlers read the new value.
            field = value;
            if (value)
                OnConnectionRestored?.Invoke();
        }
    }

    public void HidePopupNoInet() { }

    public void DoPingForced() { }
}

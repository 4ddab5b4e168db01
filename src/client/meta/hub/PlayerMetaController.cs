namespace Velmora.Client;

/// <summary>The hub of the meta game.</summary>
sealed class PlayerMetaController : SceneSingleton<PlayerMetaController>
{
    /// <summary>The design tables and texts have been loaded, for the first time or anew.</summary>
    public static event Action? OnMetaLoaded;

    public static void AnnounceMetaLoaded() => OnMetaLoaded?.Invoke();
}

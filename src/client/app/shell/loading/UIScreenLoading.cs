namespace Velmora.Client;

/// <summary>The empty screen behind the loading screen.</summary>
sealed class UIScreenLoading : UIScreen;

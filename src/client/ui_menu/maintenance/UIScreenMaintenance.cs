namespace Velmora.Client;

/// <summary>Holds the player during maintenance or until an update.</summary>
sealed partial class UIScreenMaintenance : UIScreen;

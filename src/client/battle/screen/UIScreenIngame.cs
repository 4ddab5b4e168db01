namespace Velmora.Client;

/// <summary>What lies over the board during a battle.</summary>
sealed partial class UIScreenIngame : UIScreen
{
    public void ShowExitDialog(Action onExit) { }
}

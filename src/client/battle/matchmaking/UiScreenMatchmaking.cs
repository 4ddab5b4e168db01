namespace Velmora.Client;

/// <summary>The wait for an opponent.</summary>
sealed partial class UiScreenMatchmaking : UIScreen
{
    public int GetBotDifficulty() => 1;

    public void OnMatchFound() { }
}

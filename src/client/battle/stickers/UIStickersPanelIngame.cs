namespace Velmora.Client;

/// <summary>The stickers and phrases that the player can send during a battle.</summary>
sealed class UIStickersPanelIngame : Component
{
    public void Init() { }

    public void Toggle() { }
}

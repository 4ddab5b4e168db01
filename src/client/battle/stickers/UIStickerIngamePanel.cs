namespace Velmora.Client;

/// <summary>The bubble in which a side's sticker appears.</summary>
sealed class UIStickerIngamePanel : Component
{
    public void Reset() { }
}

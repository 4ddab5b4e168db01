namespace Velmora.Client;

/// <summary>The bubble in which a side's phrase appears.</summary>
sealed class UIStickerPhrase : Component
{
    public void Reset() { }
}

namespace Velmora.Client;

/// <summary>The menu's top bar: the player's gold, gems, keys and colours.</summary>
sealed partial class UIScreenScrollerHeader : Component
{
    /// <summary>Until the boot sets this, values are shown at once instead of counted up.</summary>
    public bool isInited { get; set; }

    public void Init() { }
}

namespace Velmora.Client;

/// <summary>The coach's speech bubble.</summary>
sealed class UITutorialPopup : Component;

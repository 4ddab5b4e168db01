namespace Velmora.Client;

/// <summary>Celebrates a new level of the base.</summary>
sealed partial class UIScreenBaseLevelUp : UIScreen;

namespace Velmora.Client;

/// <summary>The missions and their chest.</summary>
sealed partial class UIScreenMissions : UIScreenGrouped;

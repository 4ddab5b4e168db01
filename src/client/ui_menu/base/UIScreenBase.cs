namespace Velmora.Client;

/// <summary>The castle, the gold mine and the mystic house.</summary>
sealed partial class UIScreenBase : UIScreenGrouped;

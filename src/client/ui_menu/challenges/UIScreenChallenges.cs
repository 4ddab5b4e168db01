namespace Velmora.Client;

/// <summary>The battle challenges.</summary>
sealed partial class UIScreenChallenges : UIScreenGrouped;

namespace Velmora.Client;

/// <summary>Rikka Whirl's Ricochet.</summary>
sealed class AbilityFxRicochet : AbilityFx;

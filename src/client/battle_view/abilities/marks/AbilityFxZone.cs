namespace Velmora.Client;

/// <summary>Quadrock's Lockdown.</summary>
sealed class AbilityFxZone : AbilityFx;

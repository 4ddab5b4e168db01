namespace Velmora.Client;

/// <summary>Count Nibbs's Life Sip.</summary>
sealed class AbilityFxVampire : AbilityFx;

namespace Velmora.Client;

/// <summary>Lastwink's Final Cut.</summary>
sealed class AbilityFxKiller : AbilityFx;

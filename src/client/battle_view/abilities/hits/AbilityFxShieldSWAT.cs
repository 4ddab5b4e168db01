namespace Velmora.Client;

/// <summary>Tuskwall's Tower Shield.</summary>
sealed class AbilityFxShieldSWAT : AbilityFx;

namespace Velmora.Client;

/// <summary>Twinsting's Double Strike.</summary>
sealed class AbilityFxCriticalHit : AbilityFx;

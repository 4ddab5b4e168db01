using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Zafiri's Beguile.</summary>
sealed class AbilityFxStealUnit : AbilityFx
{
    public void PlayStealUnitFx(TokenData stolenTok, TokenData targetTok) { }
}

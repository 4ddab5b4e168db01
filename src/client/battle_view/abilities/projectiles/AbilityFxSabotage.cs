using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Ratchetail's Sabotage.</summary>
sealed class AbilityFxSabotage : AbilityFx
{
    public void PlaySabotageFx(TokenData abilToken, IReadOnlyList<TokenData> targets) { }
}

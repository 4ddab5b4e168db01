using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Filchy's Grand Heist.</summary>
sealed class AbilityFxStealSpecials : AbilityFx
{
    public void PlayStealSpecialsFx(IReadOnlyList<TokenData> abilToks, IReadOnlyList<TokenData> targetToks) { }
}

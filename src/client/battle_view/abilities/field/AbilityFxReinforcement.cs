using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Bannerick's Rally.</summary>
sealed class AbilityFxReinforcement : AbilityFx
{
    public void PlayReinforcementFxStart(TokenData abilTok) { }

    public void PlayReinforcementFxSpawn(TokenData abilTok, IReadOnlyList<TokenData> targetToks) { }
}

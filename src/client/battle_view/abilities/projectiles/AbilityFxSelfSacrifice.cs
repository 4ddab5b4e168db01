using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Popfin's Last Hurrah.</summary>
sealed class AbilityFxSelfSacrifice : AbilityFx
{
    public void PlaySelfSacrificeFx(TokenData tok, ShotData shotData) { }
}

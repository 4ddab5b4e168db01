using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Echolune's Borrowed Magic.</summary>
sealed class AbilityFxRubick : AbilityFx
{
    public void PlayRubickFx(TokenData targetSpecial, TokenData fromSpecial) { }
}

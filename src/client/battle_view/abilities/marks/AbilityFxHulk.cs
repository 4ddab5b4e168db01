using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Oakum's Mighty Oak.</summary>
sealed class AbilityFxHulk : AbilityFx
{
    public void PlayHulkResFx(TokenData token) { }
}

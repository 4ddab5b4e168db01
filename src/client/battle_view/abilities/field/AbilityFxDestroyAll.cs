using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>King Krater's Starfall.</summary>
sealed class AbilityFxDestroyAll : AbilityFx
{
    public void PlayDestroyAllFx() { }
}

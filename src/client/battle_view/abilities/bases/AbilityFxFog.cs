using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Murkle's Sea Fog.</summary>
sealed class AbilityFxFog : AbilityFxBase
{
    protected override SoundClip sfxActivateClip { get; } = Sounds.Named("wind");
}

using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Bilewart's Slow Poison.</summary>
sealed class AbilityFxEmoDot : AbilityFxBase
{
    protected override SoundClip sfxActivateClip { get; } = Sounds.Named("poison");

    public void PlayEmoDotDamage(ShotData shotData) { }
}

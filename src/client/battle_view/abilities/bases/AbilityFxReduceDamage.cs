using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Dozewell's Sleepy Sand.</summary>
sealed class AbilityFxReduceDamage : AbilityFxBase
{
    protected override SoundClip sfxActivateClip { get; } = Sounds.Named("power_down");

    public void PlayReduceDamageFx(TokenData tank, int damage) { }
}

using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Warden Clink's Lock Up.</summary>
sealed class AbilityFxJail : AbilityFxBase
{
    protected override SoundClip sfxActivateClip { get; } = Sounds.Named("chains");

    public void PlayToJailFx(TokenData tok) { }

    public void PlayOutJailFx(TokenData tok) { }
}

using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Hushabel's Silence.</summary>
sealed class AbilityFxSilence : AbilityFxBase
{
    protected override SoundClip sfxActivateClip { get; } = Sounds.Named("silence");

    public void SilenceBlockedAbils(bool isBot, IReadOnlyList<AbilitiesEnum> abils) { }
}

using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Oathmane's Oathbound.</summary>
sealed class AbilityFxKillStolen : AbilityFxBase
{
    protected override SoundClip sfxActivateClip { get; } = Sounds.Named("mark");

    public void PlayKillStolenFx(TokenData token) { }
}

using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Siphonia's Life Drain.</summary>
sealed class AbilityFxStealHealth : AbilityFx
{
    public void PlayStealHealthStealFx(TokenData tok) { }

    public void PlayStealHealthHealFx(IReadOnlyList<TokenData> toksList) { }
}

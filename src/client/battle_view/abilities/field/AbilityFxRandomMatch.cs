using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Dicey Dot's Lucky Roll.</summary>
sealed class AbilityFxRandomMatch : AbilityFx
{
    public void ShowRandomMatch(Move move) { }
}

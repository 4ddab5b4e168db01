using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Mirrorclaw's Reflection.</summary>
sealed class AbilityFxReflectShield : AbilityFx
{
    public void ReflectShieldAdd(TokenData token) { }
}

using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Peppershot's Broadside.</summary>
sealed class AbilityFxMultiShot : AbilityFx
{
    public void PlayMultiShotFx(ShotData shotData) { }
}

/*
 * Shows a lasting effect as a bank of fog in place of an icon, leaving it to FxFog to clear when
 * the effect ends.
 */
namespace Velmora.Client;

/// <summary>Murkle's Sea Fog: a bank of cloud rolls over his half.</summary>
sealed class AbilityFxFog : AbilityFxBase
{
    protected override bool enableAlign => false;

    protected override SoundClip sfxActivateClip { get; } = Sounds.Named("wind");

    protected override float DelayAfter => 0.3f;

    public override FxAssets Assets => new([], [sfxActivateClip]);

    protected override Node BuildIcon(bool isLow) => new FxFog(isLow);

    protected override void TurnOnEffect(bool isBottom)
    {
        // Makes the node active and plays the wind; the flag is reset afterwards because an
        // earlier turn-off leaves it true.
        base.TurnOnEffect(isBottom);
        FogOf(isBottom).IsLifting = false;
    }

    /// <summary>
    /// Skips the base method on purpose: that would hide the node at once, and the fog could not be
    /// seen lifting.
    /// </summary>
    protected override void TurnOffEffect(bool isBottom) => FogOf(isBottom).IsLifting = true;

    FxFog FogOf(bool isBottom) => IconOf(isBottom).Get<FxFog>()!;
}

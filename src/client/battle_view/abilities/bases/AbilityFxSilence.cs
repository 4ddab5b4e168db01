/*
 * Hands the base class a cast effect, psHush, and a sound to go with it, then later strikes out
 * whichever abilities the silence blocked. SilenceBlockedAbils queues two actions on View: the
 * first shows the FxSilence banner with its sound, and the second turns the effect off. The banner
 * is a component held in this effect's own layout, so CleanUp hides it before the base cleans up.
 */
using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Hushabel's Silence: a hush settles on the enemy half, and strikes out the next abilities matched there.</summary>
sealed class AbilityFxSilence : AbilityFxBase
{
    /// <summary>From the strike-out until the hush lifts from the base. The banner lingers a little over what follows.</summary>
    const float BlockedSeconds = 0.6f;

    readonly FxSilence fxSilenceBlock = new();

    /// <summary>
    /// Three rings close one after another, starting at 0, 0.16 and 0.32 seconds.
    /// </summary>
    readonly Template<Node> psHush = Fx.Loose(
        "Hush",
        () =>
            [
                .. Enumerable
                    .Range(0, 3)
                    .Select(wave => (Node)(Fx.ClosingRing(Tone.Blue, 5.5f, 0.45f) with { Delay = wave * 0.16f })),
                Fx.Rise("spark", Tone.Blue).Showing("missiles/feather", Tone.Blue) with
                {
                    Area = BoardGeometry.HalfSize * 0.8f,
                    Heading = (240, 300),
                    Speed = 0.8f,
                    Life = 0.9f,
                    Size = 0.6f,
                    Angle = (0, 360),
                    Spin = (-60, 60),
                },
                Fx.Emblem(AbilitiesEnum.AbilitySilence, 1.5f, 1.1f),
            ]
    );

    readonly SoundClip sfxSilenceBlock = Sounds.Named("power_down");

    protected override SoundClip sfxActivateClip { get; } = Sounds.Named("silence");

    protected override Template<Node> Cast => psHush;

    public override FxAssets Assets => new([psHush], [sfxSilenceBlock, sfxActivateClip]);

    public void SilenceBlockedAbils(bool isBot, IReadOnlyList<AbilitiesEnum> abils)
    {
        // Copied at the call, because the queued action reads the list later, when the caller may
        // already have changed it.
        AbilitiesEnum[] blocked = [.. abils];
        View.AddAction(() =>
        {
            fxSilenceBlock.BlockAbils(blocked);
            Play(sfxSilenceBlock);
        });
        View.AddAction(() => TurnOffEffect(isBot), BlockedSeconds);
    }

    public override void CleanUp()
    {
        fxSilenceBlock.Reset();
        base.CleanUp();
    }

    protected override Node Layout() => base.Layout().Holding(fxSilenceBlock);
}

/*
 * Shows a swarm at the summoning unit and then sends one bee to the chosen token, beside the badge
 * that it supplies to its base class. PlaySummonFx looks up both objects at once and adds two
 * actions: the burst with its sound, then the awaited flight.
 */
using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Hivelyn's Swarm: bees gather round her unit, and one flies to the token that will become a unit.</summary>
sealed class AbilityFxSummoner : AbilityFxMark
{
    const float DelayBeamStartMoving = 0.25f;

    /// <summary>
    /// No spin and a tilt of at most 30 degrees either way keep the bees roughly upright.
    /// </summary>
    readonly Template<Node> fxSummonBeamStart = Fx.Loose(
        "Swarm",
        () =>
            [
                Fx.Flash(Tone.Yellow),
                Fx.Ring(Tone.Yellow),
                Fx.Burst("spark", Tone.Yellow, 7).Showing("missiles/bee") with
                {
                    Angle = (-30, 30),
                    Spin = 0,
                    Size = 0.42f,
                },
            ]
    );

    readonly Template<Projectile> fxSummonBeam = Missile
        .Of("bee", Flight.Points, 0.75f, Tone.Yellow, "drop")
        .Straight(8);
    readonly SoundClip sfxSummonClip = Sounds.Named("summon");

    protected override Template<FxMark> Mark { get; } = Fx.Badge(AbilitiesEnum.AbilitySummoner);

    protected override bool IsTopAligned => true;

    public override FxAssets Assets => new([fxSummonBeamStart, fxSummonBeam, Mark], [sfxSummonClip]);

    public void PlaySummonFx(TokenData fromTank, TokenData toToken)
    {
        var (queen, target) = (TokenAt(fromTank), TokenAt(toToken));
        View.AddAction(() =>
        {
            spawnFx(fxSummonBeamStart, queen);
            Play(sfxSummonClip);
        });
        // The positions are read inside the action, so the bee flies between the places where the
        // objects stand at launch, not where they stood at the call. Landing triggers nothing
        // here.
        View.AddAction(
            () => Projectile.LaunchAwaited(fxSummonBeam, queen.Node.WorldPosition, target.Node.WorldPosition),
            DelayBeamStartMoving
        );
    }
}

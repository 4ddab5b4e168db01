/*
 * Marks the unit that an extra match has picked, with turning rays, a pillar of light, rising
 * notes and a trumpet, all built in one template. PlayAdditionalMatchFx turns the token into a
 * place and hands that to Strike with the template and the sound. The timings inside the template
 * hang on Seconds.
 */
using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Encorio's Encore: a spotlight finds the new unit, and a trumpet calls for one more match.</summary>
sealed class AbilityFxAdditionalMatch : AbilityFx
{
    /// <summary>
    /// The rays turn for all of it, while the trumpet takes 0.2 seconds to pop up and shakes for
    /// the remaining 1.1, so both end together.
    /// </summary>
    const float Seconds = 1.3f;

    readonly Template<Node> fxAdditionalMatch = Fx.Loose(
        "Encore",
        () =>
            [
                Fx.Prop(Fx.Light("rays", Tone.Yellow.Base, 3), Fx.Motion().Turn(0, 70, Seconds, Ease.Linear))
                    .Depth(Fx.Behind),
                Fx.Pillar(Tone.Yellow, 1.5f, 3).At(0, -0.5f).Depth(Fx.Behind),
                new Node(
                    Fx.Rise("star", Tone.Yellow, seconds: 0.9f).Showing("missiles/note", Tone.Yellow) with
                    {
                        Rate = 11,
                        Area = default,
                        Heading = (10, 80),
                        Speed = (2, 3),
                        Size = (0.4f, 0.55f),
                        Angle = (-20, 20),
                    }
                ).At(0.55f, 1.15f),
                Fx.Prop(
                        Fx.Image("props/trumpet", 1.2f).Turned(25),
                        Fx.Motion().Scale(0, 1, 0.2f, Ease.OutBack).Then().Scale(1, 1.25f, Seconds - 0.2f, Ease.Shake)
                    )
                    .At(0.1f, 0.95f),
            ]
    );

    readonly SoundClip sfxAddMatch = Sounds.Named("war_horn");

    public override AbilitiesEnum fxDependency => AbilitiesEnum.AbilityRandomMatch;

    /// <summary>
    /// Less than half of Seconds, so what follows overlaps the trumpet's shaking.
    /// </summary>
    protected override float DelayAfter => 0.6f;

    public override FxAssets Assets => new([fxAdditionalMatch], [sfxAddMatch]);

    public void PlayAdditionalMatchFx(TokenData targetTok) =>
        Strike(PlaceOf(targetTok), fxAdditionalMatch, sfxAddMatch);
}

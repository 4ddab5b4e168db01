/*
 * Plays a drum, rings and rising chevrons on one unit, with a sound. PlayBoostFx runs once for a
 * token and leaves the placing and timing to Strike. The parts keep time with each other through
 * Beat.
 */
using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Thrumble's War Drum: a drum beats twice over each unit, and strength rises through it.</summary>
sealed class AbilityFxBoost : AbilityFx
{
    /// <summary>
    /// The drum is squashed at 0 and again at 0.24 seconds, when the yellow ring starts; the
    /// chevrons start between the two, at 0.12.
    /// </summary>
    const float Beat = 0.24f;

    readonly Template<Node> psBoostPrefab = Fx.Loose(
        "WarDrum",
        () =>
            [
                Fx.Flash(Tone.Green),
                Fx.Ring(Tone.Green, 1.9f),
                Fx.Ring(Tone.Yellow, 2.3f) with
                {
                    Delay = Beat,
                },
                Fx.Rise("chevron", Tone.Green) with
                {
                    Delay = Beat / 2,
                    Size = (0.32f, 0.46f),
                    Rate = 14,
                },
                Fx.Prop(
                        Fx.Image("props/drum", 0.95f),
                        Fx.Motion()
                            .Scale(new(1.45f, 0.65f), Vector2.One, Beat, Ease.OutBack)
                            .Then()
                            .Scale(new(1.45f, 0.65f), Vector2.One, Beat, Ease.OutBack)
                            .Then(0.25f)
                    )
                    .At(0, 0.75f),
            ],
        copies: 3
    );

    readonly SoundClip sfxBoost = Sounds.Named("power_up");

    /// <summary>
    /// A drum lasts 0.73 seconds, two beats and a 0.25 hold, so drums started this far apart
    /// overlap.
    /// </summary>
    protected override float DelayAfter => 0.06f;

    public override FxAssets Assets => new([psBoostPrefab], [sfxBoost]);

    public void PlayBoostFx(TokenData tok) => Strike(tok, psBoostPrefab, sfxBoost);
}

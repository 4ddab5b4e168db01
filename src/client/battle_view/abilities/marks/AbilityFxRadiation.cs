/*
 * Supplies the pictures and sounds for poisoned tokens. RadiationAdd grants the toadstools, which
 * loop on the token, and RadiationDamage plays one cloud of spores on it; the inherited Grant and
 * Strike do the work of showing them.
 */
using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Sporrin's Spore Cloud: toadstools sprout on enemy tokens, and puff their spores over the cells around.</summary>
sealed class AbilityFxRadiation : AbilityFxMark
{
    /// <summary>
    /// The smoke's usual dark end colour is replaced, so it turns from clear green to violet. The
    /// bubbles leave at 1.4 * 5 * 0.55 = 3.85 up to 7.7, which carries them well beyond the token.
    /// The copies follow the ability's own Count, as do those of the mark.
    /// </summary>
    readonly Template<Node> fxRadiationDamage = Fx.Loose(
        "Spores",
        () =>
            [
                Fx.Ring(Tone.Green, 3.2f),
                Fx.Smoke(Tone.Green, 9, 1.1f) with
                {
                    Color = Tone.Green.Light.WithAlpha(0.7f),
                    EndColor = Tone.Violet.Base,
                },
                Fx.Burst("bubble", Tone.Violet, 14, 1.4f) with
                {
                    Size = (0.14f, 0.26f),
                    Life = (0.6f, 0.9f),
                },
            ],
        copies: AbilityRadiation.Count
    );

    readonly SoundClip sfxSprout = Sounds.Named("poison");
    readonly SoundClip sfxRadiationClip = Sounds.Named("radiation");

    /// <summary>
    /// One toadstool stands still while the other bobs by 0.03, which keeps the pair from moving as
    /// one piece.
    /// </summary>
    protected override Template<FxMark> Mark { get; } =
        Fx.Mark(
            "Toadstools",
            () =>
                [
                    Fx.Halo(Tone.Violet).Depth(Fx.BehindToken),
                    Fx.Image("marks/toadstool", 0.45f).Turned(22).At(-0.24f, 0.2f),
                    Fx.Bobbing(Fx.Image("marks/toadstool", 0.62f).Turned(-12), 0.03f).At(0.17f, 0.26f),
                    Fx.Aura("bubble", Tone.Green),
                ],
            copies: AbilityRadiation.Count
        );

    protected override float DelayAfter => 0.15f;

    public override FxAssets Assets => new([fxRadiationDamage, Mark], [sfxSprout, sfxRadiationClip]);

    public void RadiationAdd(TokenData token) => Grant(token, sfxSprout);

    public void RadiationDamage(TokenData token) => Strike(token, fxRadiationDamage, sfxRadiationClip);
}

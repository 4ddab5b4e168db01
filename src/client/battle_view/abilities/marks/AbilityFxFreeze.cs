/*
 * Shows a freeze from cast to thaw. PlayFreezeUsedFx plays the blizzard at the centre of one half
 * of the field, and FreezeUnitAdd then puts the ice on a single token. InitTokenEffect also holds
 * the token still, and OnRemovingAbilityFx swaps the ice for flying shards.
 */
using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Rimelda's Deep Freeze: a blizzard crosses the enemy half, and leaves each unit in a block of ice.</summary>
sealed class AbilityFxFreeze : AbilityFxMark
{
    const float CastDelay = 0.5f;

    /// <summary>
    /// The flakes come at 80 a second for 0.6 s, about 48 in all. They fly right and slightly down,
    /// so their strip is shifted left and up by (-1.2, 0.3) to keep the drift over the half.
    /// </summary>
    readonly Template<Node> psFreezeFx = Fx.Loose(
        "Blizzard",
        () =>
            [
                Fx.Wash(Tone.Blue, BoardGeometry.HalfSize, 1.1f),
                new Node(
                    Fx.Rise("snowflake", Tone.Steel, seconds: 0.6f) with
                    {
                        Area = BoardGeometry.HalfSize * 0.9f,
                        Rate = 80,
                        Heading = (335, 350),
                        Speed = (3, 6),
                        Size = (0.2f, 0.5f),
                        Spin = (-180, 180),
                    }
                ).At(-1.2f, 0.3f),
                Fx.Prop(
                    Fx.Light("snowflake", Tone.Blue.Light, 3.6f),
                    Fx.Motion().Scale(0.1f, 1, 0.6f).Turn(-90, 0, 0.6f)
                ),
            ]
    );

    readonly Template<Node> psThaw = Fx.Loose(
        "Thaw",
        () => [Fx.Shards(Tone.Blue, 14) with { Size = (0.3f, 0.5f) }],
        copies: 3
    );
    readonly SoundClip sfxFreeze = Sounds.Named("ice_freeze");
    readonly SoundClip sfxFrozen = Sounds.Named("hit_ice");
    readonly SoundClip sfxThaw = Sounds.Named("ice_shatter");

    protected override Template<FxMark> Mark { get; } =
        Fx.Mark(
            "Ice",
            () => [Fx.Image("marks/ice", 1.2f).At(0, 0.05f), Fx.Aura("spark", Tone.Steel) with { Rate = 2 }],
            copies: 3
        );

    public override FxAssets Assets => new([psFreezeFx, psThaw, Mark], [sfxFreeze, sfxFrozen, sfxThaw]);

    /// <summary>
    /// isBot picks the half through FieldCenter, so the effect is placed on the field and not on a
    /// token.
    /// </summary>
    public void PlayFreezeUsedFx(bool isBot) => Strike(FieldCenter(isBot), psFreezeFx, sfxFreeze, CastDelay);

    public void FreezeUnitAdd(TokenData token) => Grant(token, sfxFrozen);

    public override void InitTokenEffect(TokenEffects tokenEffects)
    {
        base.InitTokenEffect(tokenEffects);
        HoldStill(tokenEffects);
    }

    public override void OnRemovingAbilityFx(Node mark, TokenEffects tokenEffects)
    {
        // The base method is not called here, unlike in the other marks that override this: the
        // ice goes straight back to the pool, and the shards take its place at once.
        ObjectsPool.Remove(mark);
        spawnFx(psThaw, tokenEffects.Token);
        Play(sfxThaw);
    }
}

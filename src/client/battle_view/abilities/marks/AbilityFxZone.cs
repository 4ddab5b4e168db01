/*
 * Boxes tokens in behind barriers. InitTokenEffect runs the base setup, holds the token still and
 * plays the slam; OnRemovingAbilityFx runs the base removal, then adds shards, a flash and the
 * release sound.
 */
namespace Velmora.Client;

/// <summary>Quadrock's Lockdown: each token of the square is boxed in behind a barrier.</summary>
sealed class AbilityFxZone : AbilityFxMark
{
    readonly Template<Node> psZoneFxHide = Fx.Loose(
        "Unsealed",
        () => [Fx.Shards(Tone.Blue, 8, "confetti"), Fx.Flash(Tone.Blue, 1.6f)],
        copies: 4
    );
    readonly SoundClip sfxZoneClip = Sounds.Named("cage_slam");
    readonly SoundClip sfxZoneOffClip = Sounds.Named("shield_down");

    /// <summary>
    /// The ring starts at 1.8 / 3 = 0.6, grows threefold and fades, leaving the barrier alone.
    /// </summary>
    protected override Template<FxMark> Mark { get; } =
        Fx.Mark("Barrier", () => [Fx.Image("marks/barrier", 1.04f), Fx.Ring(Tone.Blue, 1.8f)], copies: 4);

    public override FxAssets Assets => new([psZoneFxHide, Mark], [sfxZoneClip, sfxZoneOffClip]);

    public override void InitTokenEffect(TokenEffects tokenEffects)
    {
        base.InitTokenEffect(tokenEffects);
        HoldStill(tokenEffects);
        Play(sfxZoneClip);
    }

    public override void OnRemovingAbilityFx(Node mark, TokenEffects tokenEffects)
    {
        base.OnRemovingAbilityFx(mark, tokenEffects);
        spawnFx(psZoneFxHide, tokenEffects.Token);
        Play(sfxZoneOffClip);
    }
}

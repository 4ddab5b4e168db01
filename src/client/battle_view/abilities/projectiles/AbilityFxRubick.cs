/*
 * Flies an echo from the casting special to the targeted one, where the target's hero medal
 * appears. PlayRubickFx reads both places and the medal from the token data before recording the
 * step. When the awaited missile lands, Lift spawns the effect and puts the medal into its blank
 * picture.
 */
using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Echolune's Borrowed Magic: an echo flies to one of the opponent's specials, and lifts its emblem out.</summary>
sealed class AbilityFxRubick : AbilityFx
{
    /// <summary>
    /// Ties the blank picture in the template to the search in Lift, which needs exactly one
    /// picture of this name: Single throws on none or on several.
    /// </summary>
    const string MedalName = "Borrowed";

    readonly Template<Projectile> fxRubickBullet = Missile
        .Of("wave", Flight.Points, 0.9f, Tone.Violet, "star")
        .Straight(13);

    /// <summary>
    /// The picture is left without a sprite because the medal depends on the target. It grows from
    /// 0.9 to 0.9 * 1.6 = 1.44 cells.
    /// </summary>
    readonly Template<Node> psRubick = Fx.Loose(
        "Echo",
        () =>
            [
                Fx.Flash(Tone.Violet, 3),
                Fx.Ring(Tone.Violet, 2.6f),
                Fx.Ring(Tone.Blue, 2.6f) with
                {
                    Delay = 0.18f,
                },
                Fx.Prop(
                    new(
                        Fx.Spinning(Fx.Light("rays", Tone.Violet.Light, 2.2f), 6),
                        new Picture().Named(MedalName).Sized(0.9f)
                    ),
                    Fx.Motion().Scale(1, 1.6f, 0.3f, Ease.OutBack).Then(0.6f)
                ),
            ]
    );

    readonly SoundClip sfxRubickClip = Sounds.Named("magic_cast");
    readonly SoundClip sfxTaken = Sounds.Named("steal");

    protected override float DelayAfter => 0.35f;

    public override FxAssets Assets => new([fxRubickBullet, psRubick], [sfxRubickClip, sfxTaken]);

    public void PlayRubickFx(TokenData targetSpecial, TokenData fromSpecial)
    {
        var (from, to) = (PlaceOf(fromSpecial.Position), PlaceOf(targetSpecial.Position));
        var medal = BoardView.HeroOr(targetSpecial.specialAbility, targetSpecial.color).Medal;
        Record(() =>
        {
            Play(sfxRubickClip);
            // Awaited, or the special would be gone, and its ability under way, before the echo reached it.
            Projectile.LaunchAwaited(fxRubickBullet, from, to, () => Lift(medal, to));
        });
    }

    void Lift(Sprite medal, Vector3 place)
    {
        // The sprite is set on every use, so a reused effect can't show the medal of an earlier
        // target.
        spawnFx(psRubick, place).Below<Picture>().Single(picture => picture.Node.Name == MedalName).Sprite = medal;
        Play(sfxTaken);
    }
}

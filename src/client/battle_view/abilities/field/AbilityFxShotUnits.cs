/*
 * Shows a volley over one half of the board as a single recorded step. PlayShotUnitsFx notes where
 * the units of that half stand, then spawns the rain over the half, a set of stuck arrows on each
 * unit and the archer's emblem on the other side. The art is drawn for one direction, and the
 * vertical scale from Inwards fits it to either half.
 */
using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Fletchen's Arrow Rain: a volley covers the enemy half, and arrows stick in every unit there.</summary>
sealed class AbilityFxShotUnits : AbilityFx
{
    /// <summary>The way that the arrows fly, in degrees, when they fall on the lower half.</summary>
    const float Heading = 260;

    /// <summary>
    /// The arrows fly 8 to 10 units a second for 0.28 s without drag, about 2.2 to 2.8 units. Their
    /// emitter is shifted up by 1.6 and right by 0.2, against the heading, so that the flights fall
    /// across the half.
    /// </summary>
    readonly Template<Node> psShotUnits = Fx.Loose(
        "ArrowRain",
        () =>
            [
                Fx.Shadow(BoardGeometry.HalfSize, 0.9f),
                Fx.Burst("spark", Tone.Red, 0, 0.2f) with
                {
                    Rate = 50,
                    Duration = 0.6f,
                    Delay = 0.15f,
                    Life = 0.25f,
                    Area = BoardGeometry.HalfSize,
                },
                new Node(
                    Fx.Streaks(Tone.Red, 14).Showing("missiles/arrow", Tone.Red) with
                    {
                        Rate = 45,
                        Duration = 0.55f,
                        Area = BoardGeometry.HalfSize * 0.9f,
                        Heading = Heading,
                        Speed = (8, 10),
                        Drag = 0,
                        Life = 0.28f,
                        Size = (1, 1.25f),
                        Growth = 0.8f,
                        FadeOut = 0.2f,
                    }
                ).At(0.2f, 1.6f),
            ]
    );

    /// <summary>
    /// Each arrow takes 0.07 s to fly in and the delays are 0.07 s apart, so one starts as the one
    /// before it lands.
    /// </summary>
    readonly Template<Node> psStuck = Fx.Loose(
        "Stuck",
        () => [Fx.Flash(Tone.Red), Stuck(-28, 0), Stuck(30, 0.07f), Stuck(4, 0.14f)],
        copies: 3
    );
    readonly Template<Node> psArcher = Fx.Loose("Archer", () => [Fx.Emblem(AbilitiesEnum.AbilityShotUnits)]);
    readonly SoundClip sfxShotUnits = Sounds.Named("attack_rapid");
    readonly SoundClip sfxStuck = Sounds.Named("hit_arrow");

    protected override float DelayAfter => 0.7f;

    public override FxAssets Assets => new([psShotUnits, psStuck, psArcher], [sfxShotUnits, sfxStuck]);

    public void PlayShotUnitsFx(bool isBot)
    {
        // ToList fixes the places now. Left lazy, the query would run at playback, when later
        // steps of the turn may have changed the tokens.
        var struck = game.Tokens(RowRange.Half(isBot)).Where(token => token.isTank).Select(PlaceOf).ToList();
        Record(() =>
        {
            spawnFx(psShotUnits, FieldCenter(isBot)).Scaled(1, Inwards(isBot));
            struck.ForEach(place => spawnFx(psStuck, place).Scaled(1, Inwards(isBot)));
            // The emblem stands 40% of the way from the board's centre to the centre of the half
            // that is not struck.
            spawnFx(psArcher, Vector3.Lerp(BoardGeometry.Center, FieldCenter(!isBot), 0.4f));
            Play(sfxShotUnits);
            Play(sfxStuck, 0.1f);
        });
    }

    /// <summary>
    /// The slide runs along the local x axis and the turn is put on the whole prop, so the arrow
    /// flies in along its own slant: -28 gives 232 degrees, 30 gives 290. After the slide it
    /// quivers for 0.8 s.
    /// </summary>
    static Node Stuck(float slant, float delay) =>
        Fx.Prop(
                Fx.Image("missiles/arrow", 1, Tone.Red).At(-0.5f, 0),
                Fx.Motion(delay).Move(new(-1, 0), default, 0.07f, Ease.Linear).Then().Turn(0, 12, 0.8f, Ease.Shake),
                delay
            )
            .Turned(Heading + slant);
}

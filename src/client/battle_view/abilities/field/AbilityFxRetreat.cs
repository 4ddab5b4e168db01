/*
 * Plays a retreat over one half of the board, chosen by isBot. Two templates are spawned at the
 * center of that half: psHomewards, a green wash with a stream of arrows in each column, and
 * psTornado, which crosses from left to right. Only the first has a direction that depends on the
 * side, so only it is scaled by Inwards.
 */
using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Tuckabout's Fall Back: a whirlwind with a white flag sweeps his half, and arrows point the way home.</summary>
sealed class AbilityFxRetreat : AbilityFx
{
    /// <summary>
    /// Shared by the whirlwind's crossing and the wash, so that they end together.
    /// </summary>
    const float Seconds = 1.1f;

    readonly Template<Node> psTornado = Fx.Loose(
        "Whirlwind",
        () =>
            [
                Fx.Prop(
                    new(
                        Fx.Smoke(Tone.Steel, 0) with
                        {
                            Rate = 14,
                            LeavesBehind = true,
                            Size = (0.25f, 0.45f),
                        },
                        Fx.Shards(Tone.Green, 0, "leaf") with
                        {
                            Rate = 22,
                            LeavesBehind = true,
                        },
                        Fx.Moving(
                            Fx.Image("props/whirlwind", 2.3f).At(0, 0.9f),
                            Fx.Motion().Turn(-7, 7, 0.25f, Ease.ThereAndBack).Loop()
                        )
                    ),
                    Fx.Motion().Move(new(-2.4f, -1), new(2.4f, -1), Seconds, Ease.InOut)
                ),
            ]
    );

    /// <summary>Drawn for the lower half.</summary>
    readonly Template<Node> psHomewards = Fx.Loose(
        "Homewards",
        () =>
            [
                Fx.Wash(Tone.Green, BoardGeometry.HalfSize, Seconds).Depth(Fx.Behind),
                .. Enumerable
                    .Range(0, GameConfig.Columns)
                    .Select(column => new Node(Arrows).At(column - BoardGeometry.Center.X, 2)),
            ]
    );

    readonly SoundClip sfxRetreat = Sounds.Named("retreat");
    readonly SoundClip sfxWind = Sounds.Named("wind");

    /// <summary>
    /// Well short of Seconds, so what follows begins while the whirlwind is still crossing.
    /// </summary>
    protected override float DelayAfter => 0.25f;

    /// <summary>
    /// Builds a new spray at each read, which gives each column its own. Heading 270 is straight
    /// down, towards home for the lower half, and Angle turns the chevron to match.
    /// </summary>
    static Spray Arrows =>
        Fx.Rise("chevron", Tone.Green, seconds: 0.5f) with
        {
            Rate = 5,
            Area = default,
            Heading = 270,
            Angle = 180,
            Speed = 6.5f,
            Life = 0.65f,
            Size = 0.6f,
        };

    public override FxAssets Assets => new([psTornado, psHomewards], [sfxRetreat, sfxWind]);

    public void PlayRetreatFx(bool isBot) =>
        Record(() =>
        {
            // The vertical scale turns the downward arrows around for the upper half.
            spawnFx(psHomewards, FieldCenter(isBot)).Scaled(1, Inwards(isBot));
            spawnFx(psTornado, FieldCenter(isBot));
            Play(sfxWind);
            Play(sfxRetreat, 0.15f);
        });
}

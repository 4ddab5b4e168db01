/*
 * Plays one effect for the whole board, whichever side cast it, so it takes no token and spawns at
 * the board's center. Everything before ImpactTime is the approach: shadow, emblem, small meteors
 * and the great one. Everything delayed to ImpactTime is the blast. The explosion sound and
 * DelayAfter use the same constant, so picture, sound and the fall of the units move together when
 * it changes.
 */
using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>King Krater's Starfall: meteors rain down, and the greatest lays waste to both halves.</summary>
sealed class AbilityFxDestroyAll : AbilityFx
{
    const float ImpactTime = 0.7f;

    /// <summary>The way that the meteors fly, in degrees.</summary>
    const float Heading = 235;

    /// <summary>
    /// As wide as one half and 2.08 times as tall, so it spans both halves with a little to spare.
    /// </summary>
    static readonly Vector2 Field = BoardGeometry.HalfSize * new Vector2(1, 2.08f);

    /// <summary>
    /// The great meteor starts 7 units back along its heading and reaches the center exactly at
    /// ImpactTime, then stays 0.15 seconds so that the flash covers its going. The small ones spawn
    /// around a point up and to the right, because they fly down and to the left into the field; at
    /// 24 a second for 0.7 seconds there are about 17.
    /// </summary>
    readonly Template<Node> psDestroyAll = Fx.Loose(
        "Starfall",
        () =>
            [
                Fx.Shadow(Field, ImpactTime + 0.1f),
                Fx.Emblem(AbilitiesEnum.AbilityDestroyAllUnits, seconds: ImpactTime + 0.1f),
                Fx.Wash(Tone.Red, Field, 0.6f, ImpactTime),
                new Node(
                    Fx.Streaks(Tone.Red, 0).Showing("props/meteor") with
                    {
                        Rate = 24,
                        Duration = ImpactTime,
                        Area = Field * 0.9f,
                        Heading = Heading,
                        Speed = 7,
                        Drag = 0,
                        Life = 0.35f,
                        Size = (1, 1.6f),
                        Growth = 0.7f,
                        FadeIn = 0.2f,
                        FadeOut = 0.15f,
                    }
                ).At(1, 1.5f),
                Fx.Prop(
                    Fx.Image("props/meteor", 3.2f).Turned(Heading),
                    Fx.Motion().Move(Maths.Direction(Heading) * -7, default, ImpactTime, Ease.In).Then(0.15f)
                ),
                Fx.Rise("flame", Tone.Red) with
                {
                    Area = Field * 0.9f,
                    Rate = 70,
                    Delay = ImpactTime,
                    Size = (0.35f, 0.6f),
                    Color = Tone.Yellow.Base,
                    EndColor = Tone.Red.Base,
                },
                Fx.Smoke(Tone.Red, 10, 1.5f) with
                {
                    Delay = ImpactTime,
                    Size = (0.9f, 1.4f),
                },
                Fx.Flash(Tone.Yellow, 5) with
                {
                    Delay = ImpactTime,
                },
                Fx.Ring(Tone.Yellow, 8) with
                {
                    Delay = ImpactTime,
                },
                Fx.Ring(Tone.Red, 11) with
                {
                    Delay = ImpactTime + 0.1f,
                    Life = 0.55f,
                },
                Fx.Burst("spark", Tone.Red, 16, 3.5f).Showing("missiles/rock", Tone.Red) with
                {
                    Delay = ImpactTime,
                    Size = (0.4f, 0.7f),
                },
            ]
    );

    readonly SoundClip sfxFalling = Sounds.Named("bomb_fall");
    readonly SoundClip sfxDestroyAll = Sounds.Named("explosion_huge");

    /// <summary>The units fall with the impact.</summary>
    protected override float DelayAfter => ImpactTime + 0.05f;

    public override FxAssets Assets => new([psDestroyAll], [sfxFalling, sfxDestroyAll]);

    /// <summary>
    /// Both sounds are started by the same action, the second with a delay, so that they cannot
    /// drift from the visuals spawned beside them.
    /// </summary>
    public void PlayDestroyAllFx() =>
        Record(() =>
        {
            spawnFx(psDestroyAll, BoardGeometry.Center);
            Play(sfxFalling);
            Play(sfxDestroyAll, ImpactTime);
        });
}

/*
 * Plays a strike on a single unit: sights close in, an eagle crosses, and claw marks, a flash and
 * feathers appear. All of these meet at StrikeTime, which is also DelayAfter. PlayDestroyUnitFx
 * finds the token object at once and records the spawning for later.
 */
using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>Talonby's Swoop: sights close on the weakest enemy, and an eagle dives through it.</summary>
sealed class AbilityFxDestroyUnit : AbilityFx
{
    const float StrikeTime = 0.6f;
    const float DiveSeconds = 0.28f;

    static readonly Vector2 Sky = new(2.6f, 2.6f);

    /// <summary>
    /// The eagle sets off at 0.32 seconds and flies from Sky to its opposite in 0.56. The motion
    /// must stay linear and twice DiveSeconds long, since only then is it halfway, on the unit, at
    /// 0.6.
    /// </summary>
    readonly Template<Node> psKillUnit = Fx.Loose(
        "Swoop",
        () =>
            [
                Fx.Prop(
                    Fx.Image("props/sights", 1.35f),
                    Fx.Motion().Scale(2.6f, 1, 0.35f).Turn(90, 0, 0.35f).At(StrikeTime + 0.1f)
                ),
                Fx.Flash(Tone.Yellow) with
                {
                    Delay = StrikeTime,
                },
                Fx.Prop(
                    Fx.Image("props/claw-marks", 1.4f),
                    Fx.Motion(StrikeTime).Scale(1.5f, 1, 0.1f).Then(0.45f),
                    StrikeTime
                ),
                Fx.Shards(Tone.Yellow, 7).Showing("missiles/feather", Tone.Yellow) with
                {
                    Delay = StrikeTime,
                    Size = (0.35f, 0.5f),
                    Life = 0.9f,
                    Gravity = new(0, -3),
                },
                Fx.Prop(
                    Fx.Image("props/eagle", 1.9f).Turned(135),
                    Fx.Motion(StrikeTime - DiveSeconds).Move(Sky, -Sky, 2 * DiveSeconds, Ease.Linear),
                    StrikeTime - DiveSeconds
                ),
            ]
    );

    readonly SoundClip sfxSighted = Sounds.Named("mark");
    readonly SoundClip sfxKillUnit = Sounds.Named("execute");

    /// <summary>The unit falls as the talons reach it.</summary>
    protected override float DelayAfter => StrikeTime;

    public override FxAssets Assets => new([psKillUnit], [sfxSighted, sfxKillUnit]);

    public void PlayDestroyUnitFx(TokenData tok)
    {
        // The object is looked up now but its position is read when the action runs, so the strike
        // lands where the unit then stands.
        var unit = TokenAt(tok);
        Record(() =>
        {
            spawnFx(psKillUnit, unit.Node.WorldPosition);
            Play(sfxSighted);
            Play(sfxKillUnit, StrikeTime - 0.15f);
        });
    }
}

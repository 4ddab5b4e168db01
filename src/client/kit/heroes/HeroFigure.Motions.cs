/*
 * Builds the clips that the constructor hands to the figure's players. A clip is a timeline
 * changed in place: At sets the time of the next steps, On picks their node, and Drive feeds a
 * changing number to a setter. Attacking lays down what the weapons share and passes the same clip
 * on to one weapon's method. Drives that run together must not write the same property: Lunge and
 * Casting's hover both set turn.Nudge, and Lift and Reach both set arm.Nudge, so no weapon uses
 * both of a pair.
 */
namespace Velmora.Client;

sealed partial class HeroFigure
{
    public const float SpawnSeconds = 0.5f;

    /// <summary>From the start of an attack to <see cref="Fired"/>, whatever the weapon.</summary>
    public const float FireSeconds = 0.26f;

    public const float AttackSeconds = 0.65f;
    public const float HitSeconds = 0.35f;
    public const float DeathSeconds = 0.65f;

    const string SpawnClip = "Spawn";
    const string AttackClip = "Attack";
    const string HitClip = "Hit";
    const string DeathClip = "Death";

    const float BreathSeconds = 1.6f;
    const int BreathsPerBlink = 3;

    /// <summary>
    /// An attack winds up until 0.18 s, strikes for 0.08 s until FireSeconds, holds until 0.42 s
    /// and recovers for 0.23 s until AttackSeconds. The times must keep this order, or spans
    /// overlap or turn negative.
    /// </summary>
    const float WindUp = 0.18f;
    const float Strike = FireSeconds - WindUp;
    const float RecoverAt = 0.42f;
    const float Recover = AttackSeconds - RecoverAt;

    Clip Breathing()
    {
        var clip = Clip.Named("Idle").Loop();
        // Six halves of 0.8 s make a cycle of 4.8 s. Even halves breathe in and odd ones out, so
        // the cycle ends empty, where the next one begins.
        for (int half = 0; half < 2 * BreathsPerBlink; half++)
            Breathe(clip.At(half * BreathSeconds / 2), fullness: half % 2 == 0 ? 1 : 0);
        if (look.Layers.Blinks)
            clip.At(1.9f).On(eyes).Scale(Vector2.One, new(1, 0.1f), 0.18f, Ease.ThereAndBack);
        return clip;
    }

    void Breathe(Clip clip, float fullness)
    {
        const float seconds = BreathSeconds / 2;
        clip.On(breath).ScaleTo(Vector2.Lerp(Vector2.One, new(0.985f, 1.03f), fullness), seconds);
        // The clip is still on breath here, so a floating hero rises as a whole.
        if (look.Layers.Floats)
            clip.MoveTo(0, 5 * fullness * Unit, seconds);
        clip.On(head).MoveTo(0, 1.2f * fullness * Unit, seconds).TurnTo(1.5f * fullness, seconds);
        clip.On(back).ScaleTo(Vector2.Lerp(Vector2.One, new(1.07f, 0.98f), fullness), seconds);
        clip.On(hand).MoveTo(0, 2 * fullness * Unit, seconds).TurnTo(-4 * fullness, seconds);
        clip.On(offhand).MoveTo(-fullness * Unit, 2 * fullness * Unit, seconds);
    }

    /// <summary>
    /// The 0.3 is the sum of the first two steps, 0.16 and 0.14 s, which leaves 0.2 s to settle and
    /// ends the clip at SpawnSeconds.
    /// </summary>
    Clip Spawning() =>
        Clip.Named(SpawnClip)
            .On(grow)
            .Scale(new Vector2(0.3f, 0), new(0.8f, 1.3f), 0.16f)
            .Then()
            .ScaleTo(new Vector2(1.18f, 0.82f), 0.14f)
            .Then()
            .ScaleTo(1, SpawnSeconds - 0.3f, Ease.OutBack);

    /// <summary>
    /// Built once, in the constructor: Face, Lunge, Point and Reach read aim while the clip plays,
    /// so it serves any direction.
    /// </summary>
    Clip Attacking(WeaponMotion motion)
    {
        var clip = Clip.Named(AttackClip)
            .Drive(Face, 0, 1, 0.08f)
            .At(AttackSeconds - 0.08f)
            .Drive(Face, 1, 0, 0.08f)
            .At(FireSeconds)
            .Call(OnFire)
            .At(0);
        return motion switch
        {
            WeaponMotion.Swing => Swinging(clip),
            WeaponMotion.Thrust => Thrusting(clip),
            WeaponMotion.Shoot => Shooting(clip),
            WeaponMotion.Cast => Casting(clip),
            _ => Throwing(clip),
        };
    }

    /// <summary>
    /// Positive angles tip back from the target and negative ones towards it. That holds to the
    /// left as well, since Face mirrors turn, which contains lean and arm.
    /// </summary>
    Clip Swinging(Clip clip)
    {
        Beat(clip, Lunge, -4, 12);
        Beat(clip, degrees => lean.Angle = degrees, 9, -12);
        Beat(clip, degrees => arm.Angle = degrees, 45, -85);
        return Beat(clip, Lift, 20, 2);
    }

    Clip Thrusting(Clip clip)
    {
        Beat(clip, Lunge, -6, 16);
        Beat(clip, Squash, 0.08f, -0.06f);
        Beat(clip, Point, 1, 1);
        return Beat(clip, Reach, -12, 10);
    }

    /// <summary>
    /// The recoil needs more steps than a Beat has: weapon and body ease forward, wait for
    /// FireSeconds, are thrown back within 0.07 s, and return from 0.34 to 0.57 s.
    /// </summary>
    Clip Shooting(Clip clip) =>
        Beat(clip, Point, 1, 1)
            .At(0)
            .Drive(Lunge, 0, 7, WindUp, Ease.Out)
            .Drive(Reach, 0, 6, WindUp, Ease.Out)
            .At(FireSeconds)
            .Drive(Reach, 6, -11, 0.05f, Ease.Out)
            .Drive(Lunge, 7, -8, 0.07f, Ease.Out)
            .Drive(Squash, 0, 0.09f, 0.2f, Ease.ThereAndBack)
            .At(FireSeconds + 0.08f)
            .Drive(Reach, -11, 0, Recover, Ease.InOut)
            .Drive(Lunge, -8, 0, Recover, Ease.InOut);

    Clip Casting(Clip clip)
    {
        Beat(clip, height => turn.Nudge = new(0, height * Unit), 0, 9);
        Beat(clip, Squash, 0.13f, -0.1f);
        Beat(clip, degrees => arm.Angle = degrees, 10, -18);
        Beat(clip, growth => arm.Scale = new(1 + growth, 1 + growth, 1), -0.08f, 0.18f);
        return Beat(clip, Lift, -3, 14);
    }

    Clip Throwing(Clip clip)
    {
        Beat(clip, Lunge, -8, 10);
        Beat(clip, degrees => lean.Angle = degrees, 16, -15);
        Beat(clip, degrees => arm.Angle = degrees, 75, -50);
        return Beat(clip, Lift, 40, 14);
    }

    /// <summary>Takes a number from 0 through the wind-up to the moment of the shot, holds it, and brings it back.</summary>
    static Clip Beat(Clip clip, Action<float> set, float woundUp, float struck) =>
        clip.At(0)
            .Drive(set, 0, woundUp, WindUp, Ease.Out)
            .At(WindUp)
            .Drive(set, woundUp, struck, Strike, Ease.In)
            .At(RecoverAt)
            .Drive(set, struck, 0, Recover, Ease.InOut);

    void Lift(float height) => arm.Nudge = new(0, height * Unit);

    /// <summary>
    /// 0.08 gives 1.08 wide and 0.92 tall; a negative amount makes the body narrow and tall.
    /// </summary>
    void Squash(float amount) => lean.Scale = new(1 + amount, 1 - amount, 1);

    /// <summary>
    /// This clip starts at its most extreme, flashed and squashed, and rests at its end. That is
    /// why RestStoppedClips skips it to the end, but puts the attack at 0.
    /// </summary>
    Clip Flinching() =>
        Clip.Named(HitClip)
            .Drive(Flash, 0.9f, 0, 0.2f, Ease.In)
            .On(flinch)
            .Turn(0, 14, HitSeconds, Ease.Shake)
            .Scale(new(1.16f, 0.82f), Vector2.One, HitSeconds, Ease.OutBack);

    // It topples to the left and is carried to the right, so that it comes to lie within its own square.
    Clip Dying() =>
        Clip.Named(DeathClip)
            .Drive(Pale, 0, 0.75f, DeathSeconds)
            .On(fall)
            .Turn(0, 82, 0.38f, Ease.InOut)
            .Scale(1, 0.82f, 0.38f)
            .MoveTo(20 * Unit, 38 * Unit, 0.2f, Ease.Out)
            .At(0.2f)
            .MoveTo(36 * Unit, 21 * Unit, DeathSeconds - 0.2f, Ease.OutBounce)
            .At(0.02f)
            .On(eyes)
            .Hide()
            .On(knockedOutEyes)
            .Show()
            .At(DeathSeconds)
            .Call(OnDeathEnd);
}

/*
 * Builds the particle emitters for aiming, firing, flying, hitting and vanishing out of a few
 * shared sprays. Of gives the base, Flash and Debris refine it, and each effect overrides what it
 * needs, the outermost "with" winning. Emitter then joins the sprays into one object that stays
 * silent until played, usually through PlayAt, which moves it to the spot first. Wake returns a
 * bare spray instead, for a projectile to carry along.
 */
namespace Velmora.Client;

/// <summary>The particles of a shot, from the muzzle to the target. They stay where they are born, so one emitter serves every shot.</summary>
static class Impacts
{
    public static Particles Reticle(Tone tone) =>
        Emitter(
            Of("reticle", tone) with
            {
                Burst = 1,
                Life = 0.55f,
                Size = 2,
                Growth = 0.55f,
                GrowthEase = Ease.Out,
                Spin = 120,
                FadeIn = 0.2f,
                FadeOut = 0.2f,
                Blend = Blend.Normal,
            }
        );

    public static Particles MuzzleFlash(Tone tone) =>
        Emitter(
            Flash(tone, 1.1f),
            Of("spark", tone) with
            {
                Burst = 5,
                Life = (0.15f, 0.25f),
                Speed = (1.5f, 3),
                Size = (0.18f, 0.3f),
            }
        );

    /// <summary>
    /// The debris keeps the size, spin and fading colour that the Debris helper sets, because only
    /// its count, life and motion are overridden here.
    /// </summary>
    public static Particles Hit(Tone tone, string debris) =>
        Emitter(
            Flash(tone, 1.8f),
            Of("ring", tone) with
            {
                Burst = 1,
                Life = 0.28f,
                Size = 0.4f,
                Growth = 3.4f,
                GrowthEase = Ease.Out,
            },
            Of("streak", tone) with
            {
                Burst = 7,
                Life = 0.22f,
                Radius = 0.2f,
                Speed = (4, 7),
                Drag = 6,
                Size = (0.35f, 0.55f),
                FacesHeading = true,
            },
            Debris(debris, tone) with
            {
                Burst = 8,
                Life = (0.35f, 0.55f),
                Speed = (2, 4.5f),
                Drag = 4,
                Gravity = new(0, -4),
            }
        );

    /// <summary>The smoke in which a body vanishes.</summary>
    public static Particles Poof() =>
        Emitter(
            Debris("smoke", Tone.Steel) with
            {
                Burst = 7,
                Life = (0.3f, 0.45f),
                Radius = 0.15f,
                Speed = (0.8f, 1.8f),
                Drag = 3,
                Size = (0.4f, 0.6f),
            }
        );

    /// <summary>Its first particles are born at once, so that it may be played elsewhere in the same frame.</summary>
    public static void PlayAt(this Particles emitter, Vector3 place)
    {
        // The move must precede Play and Skip, since particles are born where the emitter stands
        // and do not follow it afterwards.
        emitter.Node.WorldPosition = place with { Z = Projectile.Depth };
        emitter.Play();
        emitter.Skip(0);
    }

    /// <summary>
    /// Sizes scale with the missile: one of size 0.4 sheds bits of 0.1 to 0.18 cells. A landed
    /// projectile waits for the upper bound of Life before it returns to its pool, so a longer life
    /// also holds projectiles back longer.
    /// </summary>
    public static Spray Wake(Missile missile) =>
        Debris(missile.Debris, missile.Tone) with
        {
            Rate = 28,
            Loops = true,
            Life = (0.2f, 0.32f),
            Speed = (0.2f, 0.9f),
            Size = (missile.Size * 0.25f, missile.Size * 0.45f),
        };

    static Spray Flash(Tone tone, float size) =>
        Of("glow", tone) with
        {
            Burst = 1,
            Life = 0.18f,
            Size = size,
            FadeOut = 0.8f,
        };

    static Spray Debris(string picture, Tone tone) =>
        Of(picture, tone) with
        {
            Size = (0.2f, 0.36f),
            Growth = 0.5f,
            Angle = (-40, 40),
            Spin = (-200, 200),
            EndColor = tone.Base,
            Blend = Blend.Normal,
        };

    /// <summary>
    /// LeavesBehind is what lets one emitter be moved for the next shot while particles of the last
    /// are still fading.
    /// </summary>
    static Spray Of(string picture, Tone tone) =>
        new(Art.Get($"fx/{picture}")) { Color = tone.Light, LeavesBehind = true };

    static Particles Emitter(Spray first, params ReadOnlySpan<Spray> others)
    {
        // The first spray's emitter is the root that callers hold, tint and place; the others hang
        // under its node and so move with it.
        Particles emitter = new(first) { PlaysOnEnable = false };
        foreach (var spray in others)
            emitter.Node.Add(new Particles(spray) { PlaysOnEnable = false });
        return emitter;
    }
}

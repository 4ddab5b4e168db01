namespace Velmora.Engine;

/// <summary>A number drawn between two ends; a plain number stands for itself, and a pair converts too.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) ends) => new(ends.Min, ends.Max);

    public float Draw() => Min == Max ? Min : Chance.Between(Min, Max);
}

/// <summary>
/// What a <see cref="Particles"/> emits, as plain data to share and to vary through <c>with</c>. Lengths are in the
/// emitting node's units, times in seconds, angles in degrees.
/// </summary>
public sealed record Spray(Sprite Sprite)
{
    /// <summary>Emitted at once when play begins, and again with every loop.</summary>
    public int Burst { get; init; }

    /// <summary>Emitted each second of <see cref="Duration"/>.</summary>
    public float Rate { get; init; }

    public float Duration { get; init; } = 1;

    public bool Loops { get; init; }

    /// <summary>From the call to play to the first particle.</summary>
    public float Delay { get; init; }

    public Spread Life { get; init; } = 0.6f;

    /// <summary>How far from the origin a particle is born, along its own heading.</summary>
    public Spread Radius { get; init; }

    /// <summary>A box around the origin in which particles are born.</summary>
    public Vector2 Area { get; init; }

    /// <summary>Anticlockwise from the x axis: 90 is up.</summary>
    public Spread Heading { get; init; } = (0, 360);

    /// <summary>Below zero, particles born at a radius fly inwards.</summary>
    public Spread Speed { get; init; }

    /// <summary>How quickly the speed dies away; at 3 a twentieth is left after a second.</summary>
    public float Drag { get; init; }

    public Vector2 Gravity { get; init; }

    /// <summary>The width at birth.</summary>
    public Spread Size { get; init; } = 0.3f;

    /// <summary>The size at death, as a multiple of that at birth.</summary>
    public float Growth { get; init; } = 1;

    public Ease GrowthEase { get; init; } = Ease.Linear;

    public Spread Angle { get; init; }

    /// <summary>Degrees a second.</summary>
    public Spread Spin { get; init; }

    /// <summary>The sprite's x axis points along the heading.</summary>
    public bool FacesHeading { get; init; }

    public Color Color { get; init; } = Color.White;

    /// <summary>The colour at death, if it changes.</summary>
    public Color? EndColor { get; init; }

    /// <summary>The share of its life over which a particle appears.</summary>
    public float FadeIn { get; init; }

    /// <summary>The share of its life over which a particle vanishes.</summary>
    public float FadeOut { get; init; } = 0.4f;

    public Blend Blend { get; init; } = Blend.Additive;

    /// <summary>Particles stay where they were born when the node moves on.</summary>
    public bool LeavesBehind { get; init; }

    /// <summary>In a tree, a spray stands for a new emitter of it.</summary>
    public static implicit operator Node(Spray spray) => new Particles(spray);
}

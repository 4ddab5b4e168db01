namespace Velmora.Engine;

/// <summary>The ways in which a <see cref="Look"/> can change a picture.</summary>
public enum LookKind
{
    Plain,
    Grey,
    Silhouette,
    Shine,
    Dissolve,
    Hologram,
}

/// <summary>A treatment of everything drawn on and below a node. Clips animate one through <see cref="Amount"/>.</summary>
public sealed class Look
{
    Look(LookKind kind, Color color, float amount) => (Kind, Color, Amount) = (kind, color, amount);

    public LookKind Kind { get; }

    public Color Color { get; set; }

    /// <summary>From 0, which changes nothing, to 1: the strength, or how far a shine or a dissolve has come.</summary>
    public float Amount { get; set; }

    /// <summary>Exempts a node from an ancestor's look.</summary>
    public static Look Plain() => new(LookKind.Plain, Color.White, 0);

    public static Look Grey(float amount = 1) => new(LookKind.Grey, Color.White, amount);

    /// <summary>Covers the shape with one colour: a hit's flash, a frozen unit, a hero not yet found.</summary>
    public static Look Silhouette(Color color, float amount = 1) => new(LookKind.Silhouette, color, amount);

    /// <summary>A slanted band of light that crosses the shape.</summary>
    public static Look Shine(float amount = 0) => new(LookKind.Shine, Color.White, amount);

    /// <summary>Eats the shape away behind a glowing edge.</summary>
    public static Look Dissolve(Color edge, float amount = 0) => new(LookKind.Dissolve, edge, amount);

    /// <summary>See-through, in one hue, with running scan lines.</summary>
    public static Look Hologram(Color color) => new(LookKind.Hologram, color, 1);
}

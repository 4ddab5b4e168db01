namespace Velmora.Engine;

/// <summary>Random numbers for looks and sounds, seeded by the host. Game rules bring their own generator.</summary>
public static class Chance
{
    static Random Source => Stage.Current.Random;

    /// <summary>From <paramref name="min"/> up to but not including <paramref name="limit"/>.</summary>
    public static int Below(int min, int limit) => limit <= min ? min : Source.Next(min, limit);

    public static float Between(float min, float max) => float.Lerp(min, max, Source.NextSingle());

    public static T Pick<T>(IReadOnlyList<T> items) => items[Below(0, items.Count)];

    public static Vector2 InCircle(float radius) =>
        Maths.Direction(Between(0, 360)) * (radius * MathF.Sqrt(Between(0, 1)));
}

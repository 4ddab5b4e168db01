namespace Velmora.Engine;

/// <summary>The arithmetic of motion that <c>System.Numerics</c> lacks. Angles are in degrees.</summary>
public static class Maths
{
    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>How far <paramref name="value"/> lies between the two ends, from 0 to 1.</summary>
    public static float Share(float from, float to, float value) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float MoveTowards(float value, float target, float step) =>
        MathF.Abs(target - value) <= step ? target : value + MathF.CopySign(step, target - value);

    public static Vector3 MoveTowards(Vector3 value, Vector3 target, float step)
    {
        float distance = Vector3.Distance(value, target);
        return distance <= step ? target : value + (target - value) * (step / distance);
    }

    /// <summary>One frame of a critically damped spring that takes about <paramref name="seconds"/>; never overshoots.</summary>
    public static Vector3 SmoothDamp(Vector3 value, Vector3 target, ref Vector3 velocity, float seconds, float elapsed)
    {
        if (elapsed <= 0)
            return value;
        float stiffness = 2 / MathF.Max(seconds, 0.0001f);
        float decay = MathF.Exp(-stiffness * elapsed);
        var gap = value - target;
        var pull = (velocity + stiffness * gap) * elapsed;
        var nextGap = (gap + pull) * decay;
        if (Vector3.Dot(gap, nextGap) <= 0)
        {
            velocity = Vector3.Zero;
            return target;
        }
        velocity = (velocity - stiffness * pull) * decay;
        return target + nextGap;
    }

    /// <inheritdoc cref="SmoothDamp(Vector3, Vector3, ref Vector3, float, float)"/>
    /// <param name="maxSpeed">In units a second: a long way is travelled no faster than this.</param>
    public static float SmoothDamp(
        float value,
        float target,
        ref float velocity,
        float seconds,
        float elapsed,
        float maxSpeed = float.PositiveInfinity
    )
    {
        Vector3 speed = new(velocity, 0, 0);
        float next = SmoothDamp(new(value, 0, 0), new(target, 0, 0), ref speed, seconds, elapsed).X;
        velocity = Math.Clamp(speed.X, -maxSpeed, maxSpeed);
        return elapsed > 0 ? MoveTowards(value, next, maxSpeed * elapsed) : value;
    }

    /// <summary>The anticlockwise angle from the x axis, from -180 to 180.</summary>
    public static float AngleOf(Vector2 direction) => float.RadiansToDegrees(MathF.Atan2(direction.Y, direction.X));

    public static Vector2 Direction(float angle)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(angle));
        return new(cos, sin);
    }

    /// <summary>An anticlockwise turn in the plane of the screen.</summary>
    public static Quaternion Turn(float angle) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(angle));

    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);

    public static Vector3 WithZ(this Vector2 v, float z = 0) => new(v, z);

    /// <summary>The transform as the orthographic camera sees it: without depth.</summary>
    internal static Matrix3x2 Flat(this in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
}

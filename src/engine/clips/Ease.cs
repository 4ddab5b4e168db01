namespace Velmora.Engine;

/// <summary>How a motion spends its time.</summary>
public enum Ease
{
    Linear,
    In,
    Out,
    InOut,

    /// <summary>Draws back before it leaves.</summary>
    InBack,

    /// <summary>Overshoots and settles.</summary>
    OutBack,
    OutBounce,
    OutElastic,

    /// <summary>Goes to the end value and comes back.</summary>
    ThereAndBack,

    /// <summary>Swings to both sides of the start value, less and less, and rests there.</summary>
    Shake,
}

/// <summary>The curves of <see cref="Ease"/>.</summary>
public static class Easing
{
    const float Overshoot = 1.7f;

    /// <summary>The share of the way that is done after a share (0 to 1) of the time.</summary>
    public static float At(this Ease ease, float t) =>
        ease switch
        {
            Ease.In => t * t,
            Ease.Out => 1 - (1 - t) * (1 - t) * (1 - t),
            Ease.InOut => t * t * (3 - 2 * t),
            Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
            Ease.OutBack => 1 - Ease.InBack.At(1 - t),
            Ease.OutBounce => 1 - MathF.Abs(float.CosPi(2.5f * t * t)) * (1 - t * t) * (1 - 0.8f * t),
            Ease.OutElastic => 1 - float.CosPi(5 * t) * (1 - t) * (1 - t) * (1 - t),
            Ease.ThereAndBack => float.SinPi(t),
            Ease.Shake => float.SinPi(6 * t) * (1 - t),
            _ => t,
        };
}

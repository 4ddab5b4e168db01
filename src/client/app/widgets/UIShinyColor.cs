namespace Velmora.Client;

/// <summary>While enabled, sweeps a band of light across its node again and again: the mark of a premium name.</summary>
sealed class UIShinyColor : Component
{
    const float ShortestSweep = 0.1f;

    readonly Look shine = Look.Shine();
    float time;

    /// <summary>The colours that the band runs through on its way.</summary>
    public IReadOnlyList<Color> Colors { get; init; } = [Tone.Yellow.Base, Tone.Red.Light, Tone.Violet.Base];

    /// <summary>Seconds for one sweep.</summary>
    public float duration
    {
        get;
        init => field = MathF.Max(value, ShortestSweep);
    } = 1.4f;

    /// <summary>Seconds of rest between two sweeps.</summary>
    public float loopDelay { get; init; } = 0.6f;

    /// <summary>How far the band has come, from 0 to 1; 0 while it rests.</summary>
    public float location => shine.Amount;

    protected override void OnEnable() => (Node.Look, shine.Amount, time) = (shine, 0, 0);

    protected override void OnDisable()
    {
        if (Node.Look == shine)
            Node.Look = null;
    }

    protected override void OnUpdate()
    {
        time += Clock.Delta;
        if (time >= duration)
            time = -loopDelay;
        shine.Amount = Maths.Clamp01(time / duration);
        float place = shine.Amount * (Colors.Count - 1);
        shine.Color = Color.Lerp(Colors[(int)place], Colors[(int)MathF.Ceiling(place)], place % 1);
    }
}

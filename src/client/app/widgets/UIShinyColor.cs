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

    /// <summary>Off, it sweeps once and stops.</summary>
    public bool loop { get; init; } = true;

    /// <summary>Sweeps on while game time stands still.</summary>
    public bool UsesRealTime { get; init; }

    public bool IsPlaying { get; private set; } = true;

    /// <param name="reset">False goes on from where it stopped.</param>
    public void Play(bool reset = true) => Switch(true, reset);

    /// <param name="reset">False leaves the band where it is.</param>
    public void Stop(bool reset = true) => Switch(false, reset);

    protected override void OnEnable() => (Node.Look, shine.Amount, time) = (shine, 0, 0);

    protected override void OnDisable()
    {
        if (Node.Look == shine)
            Node.Look = null;
    }

    protected override void OnUpdate()
    {
        if (!IsPlaying)
            return;
        time += UsesRealTime ? Clock.RealDelta : Clock.Delta;
        if (time >= duration)
            (IsPlaying, time) = (loop, loop ? -loopDelay : 0);
        shine.Amount = Maths.Clamp01(time / duration);
        float place = shine.Amount * (Colors.Count - 1);
        shine.Color = Color.Lerp(Colors[(int)place], Colors[(int)MathF.Ceiling(place)], place % 1);
    }

    void Switch(bool play, bool reset)
    {
        IsPlaying = play;
        if (reset)
            (shine.Amount, time) = (0, 0);
    }
}

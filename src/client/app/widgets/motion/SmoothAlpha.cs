namespace Velmora.Client;

/// <summary>Fades a line away, half a second after it appears.</summary>
sealed class SmoothAlpha(Line line) : Component
{
    const float KeptEachFrame = 0.96f;

    bool fading;

    protected override void OnStart() => Run(Timer.Start(0.5f, () => fading = true));

    protected override void OnUpdate()
    {
        if (fading)
            line.Tint = line.Tint.WithAlpha(line.Tint.A * KeptEachFrame);
    }
}

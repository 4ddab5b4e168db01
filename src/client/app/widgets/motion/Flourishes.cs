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

/// <summary>Gives a clip an event with which to freeze its own player.</summary>
sealed class AnimatorDisabler : Component
{
    public void DisableAnim() => Node.Get<ClipPlayer>()?.Enabled = false;
}

/// <summary>Dissolves its node from the start whenever it is enabled, and makes it whole again when disabled.</summary>
sealed class UIDissolveAnimPlayer(Color edge, float seconds) : Component
{
    readonly Look dissolve = Look.Dissolve(edge);

    protected override void OnEnable() => (Node.Look, dissolve.Amount) = (dissolve, 0);

    protected override void OnUpdate() => dissolve.Amount = Maths.Clamp01(dissolve.Amount + Clock.Delta / seconds);

    protected override void OnDisable() => Node.Look = null;
}

/// <summary>Sounds the fireworks on its node: a launch when they are shown, and a bang as each rocket dies.</summary>
sealed class FxParticleFireworks(SoundClip startClip, params SoundClip[] audioClips) : Component
{
    protected override void OnAttach() => Node.Get<Particles>()!.Born += life => Run(Timer.Start(life, Bang));

    protected override void OnEnable() => SfxController.PlaySound(startClip);

    void Bang() => SfxController.PlaySound(audioClips);
}

/// <summary>Slides the tiles of the picture on its node; clips drive <see cref="offset"/>.</summary>
sealed class UIImageTiling : Component
{
    public Vector2 offset { get; set; }

    protected override void OnUpdate() => Node.Get<Picture>()!.TextureOffset = offset;
}

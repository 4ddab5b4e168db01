namespace Velmora.Client;

/// <summary>Sounds the fireworks on its node: a launch when they are shown, and a bang as each rocket dies.</summary>
sealed class FxParticleFireworks(SoundClip startClip, params SoundClip[] audioClips) : Component
{
    protected override void OnAttach() => Node.Get<Particles>()!.Born += life => Run(Timer.Start(life, Bang));

    protected override void OnEnable() => SfxController.PlaySound(startClip);

    void Bang() => SfxController.PlaySound(audioClips);
}

namespace Velmora.Engine;

/// <summary>Gives a node a voice in the stage's mixer, which falls silent when the node is deactivated.</summary>
public sealed class SoundSource : Component
{
    public Voice Voice { get; } = new(Stage.Current.Mixer);

    protected override void OnDisable() => Voice.Stop();
}

namespace Velmora.Client;

/// <summary>What an effect or a unit shows and plays.</summary>
sealed record FxAssets(List<Template> Templates, List<SoundClip> Clips)
{
    /// <summary>Builds and synthesises it all while the battle is set up, so that its first use stalls no frame.</summary>
    public void Prepare()
    {
        ObjectsPool.Prespawn(Templates);
        Stage.Current.Mixer.Prepare(Clips);
    }
}

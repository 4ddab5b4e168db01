namespace Velmora.Client;

/// <summary>One amount in the top bar. A gain counts up with a bounce, sparks and a sound; a loss only runs down.</summary>
sealed class ResourceCounter(UILabelCounter label, Node icon, SoundClip[] sounds) : Component
{
    const float GainSeconds = 0.5f;
    const float LossSeconds = 0.8f;

    static readonly Clip Bounce = Clip.Named("Gain").Scale(1, 1.35f, 0.35f, Ease.ThereAndBack);

    static readonly Spray Sparks = new(Art.Get("fx/spark"))
    {
        Burst = 10,
        Life = (0.35f, 0.6f),
        Speed = (250, 520),
        Drag = 4,
        Size = (36, 64),
        Growth = 0.3f,
        Color = Tone.Yellow.Light,
    };

    readonly ClipPlayer anim = icon.Attach(new ClipPlayer(Bounce));
    readonly Particles sparks = icon.Add(new Particles(Sparks) { PlaysOnEnable = false });
    Routine? waiting;

    /// <summary>A change that comes while the bar is away waits for its return, so that the player sees it count.</summary>
    public void Show(int value, bool animate)
    {
        waiting?.Stop();
        waiting = MetaController.Instance.Run(CountWhenSeen(value, animate));
    }

    IEnumerator<Wait> CountWhenSeen(int value, bool animate)
    {
        do yield return Wait.Frame;
        while (!Node.IsActiveInTree);

        if (animate && label.CurrentVal < value)
        {
            label.CountTo(value, GainSeconds, startCallback: Celebrate);
            yield break;
        }
        anim.SkipToEnd(Bounce.Name);
        sparks.Stop();
        label.CountTo(value, LossSeconds, forceInstant: !animate);
    }

    void Celebrate()
    {
        anim.Restart();
        sparks.Play();
        SfxController.PlaySound(sounds);
    }
}

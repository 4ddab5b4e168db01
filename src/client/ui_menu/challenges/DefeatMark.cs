namespace Velmora.Client;

/// <summary>One of the defeats that a challenge allows: a shield, which is crossed out once it is spent.</summary>
sealed class DefeatMark : Component
{
    readonly Node shield = Kit.Icon("shield", 140);
    readonly Node cross = Kit.Icon("cross", 150);
    readonly ClipPlayer anim = new(
        Clip.Named("challenge_defeat_show")
            .At(0.4f)
            .FadeIn(0.15f)
            .Scale(3, 1, 0.25f, Ease.In)
            .Then()
            .Turn(0, 12, 0.4f, Ease.Shake)
    );

    public bool IsCrossed
    {
        get => cross.Active;
        set
        {
            (cross.Active, shield.Alpha) = (value, value ? 0.25f : 1);
            if (!anim.IsPlaying)
                anim.SkipToEnd(anim.Default.Clip.Name);
        }
    }

    public void Stamp() => anim.Restart();

    protected override Node Layout() => Kit.Well(shield, cross.With(anim)).Sized(190);
}

namespace Velmora.Client;

/// <summary>A hero's copies towards its next level: green once there are enough, gold at the top level.</summary>
sealed class CopiesBar(float width) : Component
{
    readonly UIProgressBar bar = Kit.Bar(Tone.Blue, width);
    readonly UIText lbl_progress = Kit.Label();
    readonly UIText lbl_progress_max = Kit.Label(Texts.ScrHeroes.CardMax);

    /// <param name="copies">May be a fraction, while a prize is being counted up.</param>
    public void Show(HeroCard card, float copies)
    {
        int needed = card.ResHero?.LevelUp?.Cards ?? 1;
        bool isMax = card.IsMaxLvl();
        (lbl_progress_max.Node.Active, lbl_progress.Node.Active) = (isMax, !isMax);
        lbl_progress.text = $"{(int)copies}/{needed}";
        bar.SetTone(
            isMax ? Tone.Yellow
            : copies >= needed ? Tone.Green
            : Tone.Blue
        );
        bar.SetFill(isMax ? 1 : copies / needed);
    }

    // The numbers leave room at the ends for an arrow.
    protected override Node Layout() =>
        bar.Holding(lbl_progress.Within(width - Space.Huge), lbl_progress_max.Within(width - Space.Medium).Hidden());
}

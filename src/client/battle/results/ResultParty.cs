/*
 * Builds the upper part of a result screen for a verdict fixed at construction. Layout stacks
 * light, confetti, emblem, heroes and ribbon and gives them their entrance clips; Show sets the
 * text and puts the deck's heroes on the stands. The cheer clips belong to the stands, not to the
 * heroes, so Show can replace the figures without touching the motion.
 */
namespace Velmora.Client;

/// <summary>The head of a result screen: the verdict, and the deck's heroes, who jump for joy or lie knocked out.</summary>
sealed class ResultParty(bool isWin) : Component
{
    const float HeroSize = 290;
    const float CheerSeconds = 1.1f;

    static readonly float[] Places = [-575, -340, 330, 565];

    readonly Node[] stands = [.. Places.Select(x => new Node().At(x, -90))];
    readonly Node effects = new();
    readonly LocalizedText lbl_verdict = Kit.Label("", TextSize.Title);

    public void Show(IEnumerable<HeroCard> deck, bool isDraw)
    {
        // A victory is tested first, so isDraw matters only where isWin is false.
        lbl_verdict.SetKey(
            isWin ? Texts.ScrIngame.Win
            : isDraw ? Texts.ScrGameover.Draw
            : Texts.ScrIngame.Lose
        );
        effects.DestroyChildren();
        // Zip stops at the shorter side: a fifth card would get no stand, and with three cards the
        // fourth stand is passed over.
        foreach (var (stand, card) in stands.Zip(deck))
        {
            stand.DestroyChildren();
            var hero = stand.Add(new HeroFigure(HeroLook.Of(card.ID), HeroSize));
            // A random phase keeps the heroes from idling in step.
            hero.Reset(idlePhase: Chance.Between(0, 1));
            if (!isWin)
                hero.Die();
        }
    }

    protected override Node Layout()
    {
        Node ribbon = new(Kit.Ribbon(lbl_verdict, isWin ? Tone.Yellow : Tone.Red).Scaled(1.3f));
        Node emblem = Kit.Icon(isWin ? "crown" : "tab-battle", isWin ? 430 : 380);
        var entrance = Clip.Named("Enter")
            .On(ribbon)
            .Move(new(0, 420), default, 0.45f, Ease.OutBack)
            .On(emblem)
            .Scale(0.2f, 1, 0.5f, Ease.OutBack);
        if (isWin)
        {
            entrance.At(0.2f).Call(ThrowConfetti);
            foreach (var (index, stand) in stands.Index())
                stand.With(ClipPlayer.Auto(Cheer(delay: index * 0.12f)));
        }
        else
            emblem.Look = Look.Grey(0.8f);

        Node light = isWin ? new Node(Kit.Rays(1700), Kit.Glow(900)) : Kit.Glow(1300, Tone.Violet);
        return new Node(light, effects, emblem.At(0, 20))
            .Holding(stands)
            .Holding(ribbon.At(0, 440))
            .With(ClipPlayer.Auto(entrance));
    }

    /// <summary>
    /// The delay lies inside the loop, and each loop lasts CheerSeconds, so the wave keeps its
    /// spacing. The last of four heroes starts at 3 * 0.12 = 0.36 s and lands by 0.36 + 0.42 + 0.16
    /// = 0.94 s, within the 1.1 s.
    /// </summary>
    static Clip Cheer(float delay) =>
        Clip.Named("Cheer")
            .At(delay)
            .Move(default, new(0, 110), 0.42f, Ease.ThereAndBack)
            .Scale(Vector2.One, new(0.94f, 1.08f), 0.42f, Ease.ThereAndBack)
            .Then()
            .Scale(Vector2.One, new(1.08f, 0.92f), 0.16f, Ease.ThereAndBack)
            .At(CheerSeconds)
            .Loop();

    void ThrowConfetti() =>
        LootEffects.Burst(
            effects,
            [
                LootEffects.Ring(Tone.Yellow, Display.Width),
                .. new[] { Tone.Red, Tone.Green, Tone.Blue, Tone.Yellow }.Select(tone =>
                    LootEffects.Confetti(tone) with
                    {
                        Heading = (0, 180),
                        Speed = (600, 2000),
                    }
                ),
            ]
        );
}

/*
 * Shows one or two medals in the middle of the board, each stamped with a ban sign. Layout builds
 * both slots once and leaves them hidden; BlockAbils then only swaps sprites, moves the first slot
 * and switches the node on. Layout must therefore have run before BlockAbils, since it is what
 * assigns first and second.
 */
using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>The banner in the middle of the board that strikes out the medals of silenced abilities.</summary>
sealed class FxSilence : Component
{
    const float MedalSize = 1.5f;
    const float PairGap = 1.7f;
    const float Seconds = 1.1f;
    const float StrikeTime = 0.25f;

    readonly Picture imgToken1 = new();
    readonly Picture imgToken2 = new();
    Node first = null!;
    Node second = null!;

    /// <summary>Shows the first two.</summary>
    public void BlockAbils(IReadOnlyList<AbilitiesEnum> abils)
    {
        // An empty list leaves a banner that is already up as it is.
        if (abils.Count == 0)
            return;
        // Switching off first makes the activation below a real change even while an earlier
        // banner is showing.
        Reset();
        // Two medals stand at -0.85 and 0.85; a lone one moves to 0.
        second.Active = abils.Count > 1;
        first.At(second.Active ? -PairGap / 2 : 0, 0);
        imgToken1.Sprite = MedalOf(abils[0]);
        imgToken2.Sprite = second.Active ? MedalOf(abils[1]) : null;
        Node.Active = true;
    }

    public void Reset() => Node.Active = false;

    protected override Node Layout() =>
        new Node(
            Fx.Prop(
                new(
                    Fx.Shadow(new(6.5f, 2), Seconds),
                    first = StruckOut(imgToken1),
                    second = StruckOut(imgToken2).At(PairGap / 2, 0)
                ),
                Fx.Motion().Scale(0.5f, 1, 0.2f, Ease.OutBack).At(Seconds)
            )
        )
            .At(BoardGeometry.Center.X, BoardGeometry.Center.Y)
            .Depth(Fx.Depth)
            .Hidden();

    static Sprite? MedalOf(AbilitiesEnum ability) =>
        HeroLook.Heroes.FirstOrDefault(hero => hero.Ability == ability)?.Medal;

    /// <summary>
    /// The sign starts at 0.13 seconds and lands at 0.25, just as the medal shakes and the ring
    /// spreads.
    /// </summary>
    static Node StruckOut(Picture medal) =>
        new(
            Fx.Moving(medal.Sized(MedalSize), Fx.Motion(StrikeTime).Move(default, new(0.12f, 0), 0.35f, Ease.Shake)),
            Fx.Moving(
                Fx.Image("props/ban", MedalSize * 1.1f),
                Fx.Motion(StrikeTime - 0.12f).FadeIn(0.08f).Scale(2, 1, 0.12f, Ease.In)
            ),
            Fx.Ring(Tone.Blue, 3) with
            {
                Delay = StrikeTime,
            }
        );
}

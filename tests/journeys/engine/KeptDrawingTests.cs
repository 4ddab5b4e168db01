using SkiaSharp;
using Velmora.Client;
using Velmora.Engine;
using Velmora.Tools;

namespace Velmora.Journeys;

public sealed class KeptDrawingTests
{
    /// <summary>Bots on a board strewn with specials, so that much moves at once, and little between turns.</summary>
    static readonly StagedBattle Busy = new()
    {
        BottomIsBot = true,
        TopIsBot = true,
        TurnsPlayed = 2,
        Board = string.Join('\n', Enumerable.Repeat("R G . B Y\nr g y20 b y", 5)),
    };

    [Fact]
    public void The_kept_picture_of_the_menu_and_of_a_battle_is_the_one_drawn_whole_whenever_it_is_shown() =>
        Journey.OnBareStage(game =>
        {
            game.Boot();
            using var kept = SKSurface.Create(new SKImageInfo(540, 960));
            using var whole = SKSurface.Create(new SKImageInfo(540, 960));
            var host = game.Host;

            int Watch(double seconds)
            {
                int shown = 0;
                for (int frame = 0; frame < seconds * host.FrameRate; frame++)
                {
                    game.Step();
                    // From one drawing: a second in the same frame might find that more has held still, and bake it.
                    if (!host.DrawKept(kept.Canvas, whole.Canvas))
                        continue;
                    shown++;
                    Assert.True(Same(kept, whole), $"The kept picture differs after {frame} frames.");
                }
                return shown;
            }

            // At rest the heroes breathe, and are shown far less often than frames run.
            Assert.InRange(Watch(2), 2, 40);
            BattleDriver.Start(Busy);
            Assert.InRange(Watch(6), 100, 360);
        });

    /// <summary>Bots on a board without specials, which trace each of their paths in smoothed lines.</summary>
    static readonly StagedBattle Plain = new()
    {
        BottomIsBot = true,
        TopIsBot = true,
        TurnsPlayed = 6,
        Board = """
            g r b y g
            y r g y r
            g y b g y
            g r r g b
            y g g r r
            r g g b g
            g w b g b
            y g y r g
            g r b y b
            r b y y g
            """,
    };

    [Fact]
    public void The_kept_picture_of_a_battle_whose_paths_are_traced_is_the_one_drawn_whole_whenever_it_is_shown() =>
        Journey.OnBareStage(game =>
        {
            game.Boot();
            using var kept = SKSurface.Create(new SKImageInfo(540, 960));
            using var whole = SKSurface.Create(new SKImageInfo(540, 960));
            var host = game.Host;
            BattleDriver.Start(Plain);

            int shown = 0;
            for (int frame = 0; frame < 10 * host.FrameRate; frame++)
            {
                game.Step();
                if (!host.DrawKept(kept.Canvas, whole.Canvas))
                    continue;
                shown++;
                Assert.True(Same(kept, whole), $"The kept picture differs after {frame} frames.");
            }
            Assert.InRange(shown, 100, 600);
        });

    [Fact]
    public void A_battle_in_motion_drawn_over_what_held_still_is_the_one_drawn_whole_in_every_frame() =>
        Journey.OnBareStage(game =>
        {
            game.Boot();
            using var kept = SKSurface.Create(new SKImageInfo(540, 960));
            using var whole = SKSurface.Create(new SKImageInfo(540, 960));
            var host = game.Host;
            BattleDriver.Start(Busy);

            // The frames that the kept picture shows from places drawn again are the other test's concern.
            int overStill = 0;
            int differing = 0;
            for (int frame = 0; frame < 20 * host.FrameRate; frame++)
            {
                game.Step();
                int before = host.FramesOverStill;
                if (host.DrawKept(kept.Canvas, whole.Canvas) && host.FramesOverStill > before)
                {
                    overStill++;
                    if (!Same(kept, whole))
                        differing++;
                }
            }
            Assert.Equal(0, differing);
            Assert.InRange(overStill, 600, 1200);
        });

    static bool Same(SKSurface a, SKSurface b)
    {
        using var one = a.PeekPixels();
        using var other = b.PeekPixels();
        return one.GetPixelSpan().SequenceEqual(other.GetPixelSpan());
    }
}

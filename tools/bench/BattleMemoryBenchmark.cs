using SkiaSharp;
using Velmora.Client;
using Velmora.GameEngineM3;

namespace Velmora.Tools;

/// <summary>
/// What a hundred battles between bots leave behind, as the memory after the last over that after the tenth. They run
/// without a window and in fast motion, with a frame drawn now and then.
/// </summary>
sealed class BattleMemoryBenchmark : IBenchmark
{
    const int EarlyBattles = 10;
    const int Battles = 100;
    const float FastMotion = 8;

    /// <summary>Frames from one that is drawn to the next. Few at first, so that art is baked as early as in a window.</summary>
    const int EarlyStride = 2;
    const int LateStride = 20;

    public string[] Figures => ["memory.client.growth", "memory.client.growth.managed"];

    public IEnumerable<Figure> Measure()
    {
        double whole = 0;
        double managed = 0;
        Journey.OnBareStage(game =>
        {
            game.Boot();
            Play(game, Enumerable.Range(0, EarlyBattles), EarlyStride);
            var early = Settled();
            Play(game, Enumerable.Range(EarlyBattles, Battles - EarlyBattles), LateStride);
            var late = Settled();
            (whole, managed) = (late.Whole / early.Whole, late.Managed / early.Managed);
        });
        return [Figure.Bare(Figures[0], whole), Figure.Bare(Figures[1], managed)];
    }

    static void Play(Game game, IEnumerable<int> seeds, int stride)
    {
        using var surface = SKSurface.Create(new SKImageInfo(FrameScene.Window.Width, FrameScene.Window.Height));
        foreach (int seed in seeds)
        {
            BattleDriver.Start(Staged(seed));
            Clock.Scale = FastMotion;
            while (!GameController.Instance.IsGameOver || GameView.Instance.IsPlayingTurnActions)
            {
                game.Host.Draw(surface.Canvas);
                game.Step(stride);
            }
            GameController.Instance.LeaveGame();
            game.Wait(1);
        }
    }

    /// <summary>The decks go round all the heroes within the early battles, whose art and sounds are then cached.</summary>
    public static StagedBattle Staged(int seed)
    {
        AbilitiesEnum[] Deck(int index) =>
            [
                .. HeroLook
                    .Heroes.GroupBy(hero => hero.Color)
                    .Select(heroes => heroes.ElementAt(index % heroes.Count()).Ability),
            ];
        return new()
        {
            Seed = seed,
            BottomIsBot = true,
            TopIsBot = true,
            BaseHP = 40,
            Bottom = Deck(2 * seed),
            Top = Deck(2 * seed + 1),
            Board = string.Join('\n', Enumerable.Repeat("R G . B Y\nr g . b y", 5)),
        };
    }

    static (double Whole, double Managed) Settled()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // Aggressively, so that the collector gives back what it holds in reserve.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return (Environment.WorkingSet, GC.GetTotalMemory(forceFullCollection: false));
    }
}

/*
 * Lays heroes out in grids that fill the display and photographs them, first standing still, then
 * in motion. Sheet is the way for still items: Lay clears the stage and builds the grid, and the
 * picture follows at once. Motions also uses Lay, but then starts its figures at staggered times,
 * so that a single picture shows a motion's successive moments side by side.
 */
using System.Numerics;
using Velmora.Client;
using Velmora.Engine;

namespace Velmora.Tools;

/// <summary>Every hero at board size and at card size, all avatars and medals, and strips of a figure's motions.</summary>
sealed class HeroesPage : IGalleryPage
{
    const int CardsPerSheet = 6;
    const int FramesPerStrip = 7;
    const float StripFigure = 170;

    public void Show(Shoot shoot)
    {
        Sheet(shoot, "all", 6, HeroLook.All.Select(look => new HeroFigure(look, 200).Node));
        Sheet(shoot, "avatars", 6, HeroLook.Heroes.Select(look => Still(look.Avatar, 230)));
        Sheet(shoot, "emblems", 6, HeroLook.Heroes.Select(look => Still(look.Medal, 220)));
        // The numbering starts at 1, and the last sheet may hold fewer than six portraits, which
        // Lay then spreads over fewer rows.
        foreach (var (index, looks) in HeroLook.All.Chunk(CardsPerSheet).Index())
            Sheet(shoot, $"portraits-{index + 1}", 2, looks.Select(look => Still(look.Portrait, 740)));
        Motions(shoot);
    }

    static void Motions(Shoot shoot)
    {
        // One hero stands for all that share a motion, so a way of attacking appears just once
        // here.
        var armed = HeroLook.Heroes.DistinctBy(look => look.Layers.Motion);
        var knight = HeroLook.Heroes[0];
        Strip[] strips =
        [
            .. armed.Select(look => new Strip(look, HeroFigure.AttackSeconds, figure => figure.Attack(new(1, 2)))),
            new(knight, HeroFigure.AttackSeconds, figure => figure.Attack(new(-1, -2))),
            new(knight, HeroFigure.SpawnSeconds, figure => figure.Spawn()),
            new(knight, HeroFigure.HitSeconds, figure => figure.Hit()),
            new(knight, HeroFigure.DeathSeconds, figure => figure.Die()),
        ];
        // The ages run from a seventh of the motion to its full length. The list must be built
        // here, because it is read three times below: a lazy query would make new figures each
        // time, and those started would not be those on the stage.
        var frames = strips
            .SelectMany(strip =>
                Enumerable
                    .Range(1, FramesPerStrip)
                    .Select(frame =>
                        (
                            Figure: new HeroFigure(strip.Look, StripFigure),
                            Age: strip.Seconds * frame / FramesPerStrip,
                            strip.Start
                        )
                    )
            )
            .ToList();
        Lay(shoot, FramesPerStrip, frames.Select(frame => frame.Figure.Node));

        // The oldest frame starts first, so that one picture catches each figure at another moment.
        float left = frames.Max(frame => frame.Age);
        // With ages 0.7 and 0.1, the first figure starts at once, the second after about 0.6
        // seconds, and the picture follows about 0.1 later.
        foreach (var (figure, age, start) in frames.OrderByDescending(frame => frame.Age))
        {
            for (; left > age; left -= Clock.Delta)
                shoot.Game.Step();
            start(figure);
        }
        shoot.Game.Wait(left);
        shoot.Picture("motions");
    }

    static Node Still(Sprite sprite, float side) => new Picture(sprite).Sized(side);

    static void Sheet(Shoot shoot, string name, int columns, IEnumerable<Node> items)
    {
        Lay(shoot, columns, items);
        shoot.Picture(name);
    }

    static void Lay(Shoot shoot, int columns, IEnumerable<Node> items)
    {
        Node[] cells = [.. items];
        // The rows are rounded up, so 8 cells in 6 columns take 2 rows. The cast keeps the
        // division from dropping the remainder before that.
        var cell =
            (Display.Size - new Vector2(60)) / new Vector2(columns, MathF.Ceiling(cells.Length / (float)columns));
        shoot.Clear();
        shoot.Add(new Shade(Color.Hex(0x3a2f82)).Fill().With(new Grid(columns, cell)).Holding(cells));
    }

    /// <summary>A row of frames of one motion of one hero, which lasts that many seconds.</summary>
    sealed record Strip(HeroLook Look, float Seconds, Action<HeroFigure> Start);
}

using Velmora.Client;
using Velmora.GameEngineM3;
using static Velmora.Tools.BattleDriver;

namespace Velmora.Tools;

/// <summary>A battle: a path being drawn, a hint, the turn that follows frame by frame, and both results.</summary>
sealed class BattlePage : IGalleryPage
{
    static readonly StagedBattle Midgame = new()
    {
        TurnsPlayed = 6,
        BaseHP = 60,
        Power = 3,
        Board = """
            g r  b  y   g
            y r  g  y14 r
            g y  b  g   y
            g r9 r  g   B
            y g  g  r   r
            R g  g  b   g
            g w  b  g   b
            y g  y  r   g12
            g r  b7 y   b
            r b  y  Y   g
            """,
    };

    public void Show(Shoot shoot)
    {
        var game = shoot.Game;
        game.StartBattle(Midgame);
        shoot.Picture("start");

        game.Hold(At(new(0, 4)));
        game.Wait(1);
        shoot.Picture("hint");
        game.Release(At(new(0, 4)));

        var path = Path((0, 1), (1, 2), (1, 3), (2, 4), (3, 3));
        game.Trace(path);
        game.Wait(0.4);
        shoot.Picture("path");
        game.Release(At(path.Last));
        for (int frame = 0; GameView.Instance.IsPlayingTurnActions; frame++)
        {
            game.Wait(frame < 4 ? 0.08 : 0.3);
            shoot.Picture($"turn-{frame:00}");
        }
        game.Wait(0.4);
        shoot.Picture("opponent");

        foreach (var (name, flipped) in new[] { ("win", false), ("lose", true) })
        {
            game.StartBattle(Midgame with { BaseHP = 5, Flipped = flipped });
            game.Play(path);
            game.WaitFor("btn_exit", 30);
            game.Wait(0.5);
            shoot.Picture(name);
        }
    }
}

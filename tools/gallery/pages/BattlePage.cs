/*
 * Plays a staged battle and photographs it on the way. Show holds a cell for the hint, traces a
 * path and follows the resulting turn, then replays that path in two variants of the battle to
 * reach a win and a defeat. ShowReplayControls comes last, because it leaves the current battle
 * and fills the screen with replay values by hand.
 */
using Velmora.Client;
using Velmora.GameEngineM3;
using static Velmora.Tools.BattleDriver;

namespace Velmora.Tools;

/// <summary>A battle: a path being drawn, a hint, the turn that follows frame by frame, both results, and a replay.</summary>
sealed class BattlePage : IGalleryPage
{
    static readonly StagedBattle Midgame = SampleBattles.Midgame;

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
        // The number of pictures depends on how long the turn plays. The first four come 0.08
        // apart, to catch the quick start, and the rest 0.3.
        for (int frame = 0; GameView.Instance.IsPlayingTurnActions; frame++)
        {
            game.Wait(frame < 4 ? 0.08 : 0.3);
            shoot.Picture($"turn-{frame:00}");
        }
        game.Wait(0.4);
        shoot.Picture("opponent");

        // With only 5 base HP the one path is enough to end the battle, and flipping the sides
        // turns the win into a defeat. The with expression makes a copy, so Midgame stays as it
        // was.
        foreach (var (name, flipped) in new[] { ("win", false), ("lose", true) })
        {
            game.StartBattle(Midgame with { BaseHP = 5, Flipped = flipped });
            game.Play(path);
            game.WaitFor(() => game.Sees($"panel_gameover_{name}"), 30);
            // Frames are dense at first and sparse later: they fall on steps 0 to 6, then 12, 18
            // and 24, and fill two rows of five.
            for (int frame = 0; frame < 10; frame++)
            {
                shoot.Frame();
                game.Step(frame < 6 ? 1 : 6);
            }
            shoot.Sheet($"{name}-frames", columns: 5);
            game.WaitFor("btn_exit", 30);
            game.Wait(0.5);
            shoot.Picture(name);
        }

        ShowReplayControls(shoot);
    }

    static void ShowReplayControls(Shoot shoot)
    {
        var battle = GameController.Instance;
        var screen = UIScreenIngame.Instance;
        battle.LeaveGame();
        Midgame.Deal(battle.game).playerTop.IsColoredDisplayName = true;
        // Repeat puts one and the same turn object in the list nine times; it gives the replay a
        // length.
        battle.StartReplay(
            new() { Record = { IsBottom = true }, Turns = [.. Enumerable.Repeat(new FightEventOpponentTurn(), 9)] },
            isBottomTurn: true
        );
        (screen.lbl_replayID.text, screen.lbl_replayVersion.text) = ("ID:1207", GameConfig.GAME_ENGINE_VERSION);
        GameView.Instance.ingameBg.SwitchBackground(4);
        screen.playerPanelBottom.UpdateShieldsCounter(3);
        screen.UpdateBaseHP(isBot: true, hp: 75, damage: -15);
        screen.UpdateBaseHPDamage(isBot: false, hp: 48, damage: 12);
        shoot.Game.Wait(0.65);
        shoot.Picture("replay");
    }
}

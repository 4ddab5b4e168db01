using Velmora.Client;
using Velmora.GameEngineM3;

namespace Velmora.Tools;

/// <summary>Does one thing after another by chance, with enough sense to finish fights and to try what is new.</summary>
sealed class RandomPlayer(Game game, Random random, Diary diary)
{
    /// <summary>Enough for a newly dealt board too.</summary>
    const double SettleSeconds = 2;

    static readonly string[] Words =
    [
        "Mira",
        "Old Tom 7",
        "",
        " ",
        "x",
        "Жанна",
        "勇者",
        "<color=red>{7}",
        "🙂",
        new('W', 40),
    ];

    /// <summary>In seconds. The shortest catch a screen while it is still coming or going.</summary>
    static readonly double[] Pauses = [0, 0.05, 0.15, 0.4, 0.4, 0.7, 0.7, 1.5];

    /// <summary>Among so many controls, chance alone would seldom start a fight.</summary>
    readonly int actionsPerFight = random.Pick([4, 30, 200]);

    static GameController Battle => GameController.Instance;

    static UIScreensContainer Screens => UIScreensContainer.Instance;

    static InventoryBattlePass Pass => MetaController.Instance.inventory.BattlePass;

    static Node HomeTab => Screens.scrScroller.TabOf(Screens.scrMain);

    /// <summary>By a search or a video, whose only button cancels it.</summary>
    static bool IsKeptWaiting => UIController.Instance.Screen is UiScreenMatchmaking || ModalInput.IsOn;

    public static bool IsFighting => Battle is { IsGameStarted: true, IsGameOver: false } && UIPopup.Current is null;

    public void Act()
    {
        if (IsFighting && !random.OneIn(8))
            Fight();
        else if (game.Host.IsTakingText && !random.OneIn(3))
            Type();
        else if (IsKeptWaiting && !random.OneIn(10))
            game.Wait(2);
        else if (!random.OneIn(actionsPerFight) || !(TryPress(Screens.scrMain.btn_battle.Node) || TryPress(HomeTab)))
            Roam();
        game.Wait(random.Pick(Pauses));
    }

    /// <summary>One step of a player who wants the main screen.</summary>
    public void HeadHome()
    {
        if (IsFighting && !random.OneIn(6))
            Fight();
        // On the main screen its tab closes no popup over it; under a hint the footer may take presses and do nothing,
        // and only what the hint asks for leads on.
        else if (
            UIController.Instance.Screen != Screens.scrMain
            && !GameController.IsTutorialShowing
            && TryPress(HomeTab)
        )
            game.Wait(0.5);
        else if (Screens.scrBattlepass.IsRunning && Pass.ForceUnclaimed && random.OneIn(4))
            SeekPrize();
        else if (random.OneIn(2))
            Press();
        else if (random.OneIn(4))
            TapAnywhere();
        else
            Strike(Key.Escape);
        game.Wait(0.7);
    }

    /// <summary>
    /// As a player told to claim their prizes: presses the one that beckons with "Claim", or else turns the wheel
    /// towards it, past the locks of later levels or the checks of earlier ones. Its row may lie under the pass's band,
    /// which a list that only shows rows whole does not know of.
    /// </summary>
    void SeekPrize()
    {
        string claim = Texting.Get(Texts.ScrBattlePass.Claim);
        var prizes = game.Controls.Where(control =>
            control.Node.Below<Label>(activeOnly: true).Any(label => label.PlainText == claim)
        );
        if (prizes.Select(control => control.Node).FirstOrDefault() is { } prize)
        {
            diary.Note("Actions", "claim the beckoning prize");
            TryPress(prize);
            return;
        }
        var row = game.Find($"UIScreenBattlepass/level_{Pass.FirstClaimableLevel}");
        var list = row.Above<ScrollView>()!;
        float towards = MathF.Sign(row.DisplayRect.Center.Y - list.Node.DisplayRect.Center.Y);
        diary.Note("Actions", "wheel towards the prize to claim", $"{towards}");
        game.Wheel(list, towards);
    }

    void Roam()
    {
        Action action = random.Next(100) switch
        {
            < 68 => Press,
            < 72 => () => Strike(Key.Escape),
            < 78 => TapAnywhere,
            < 86 => Drag,
            < 97 => Wheel,
            _ => () => game.Wait(random.Next(2, 8)),
        };
        action();
    }

    void Fight()
    {
        if (!GameView.Instance.selection.CanSelect)
        {
            game.Wait(1);
            return;
        }
        if (Newcomer.Hand is not null)
        {
            diary.Note("Actions", "follow the hand");
            Newcomer newcomer = new(game);
            newcomer.Draw(newcomer.WatchHand());
            return;
        }
        if (random.OneIn(2))
            StudyBoard();
        else
            DrawPath();
    }

    void StudyBoard()
    {
        var (mover, turn) = (Battle.currentPlayer, Battle.TurnNumber);
        game.Wait(SettleSeconds);
        // A fight that was rebuilt meanwhile has new players, and a board that has yet to settle.
        if (!GameView.Instance.selection.CanSelect || (mover, turn) != (Battle.currentPlayer, Battle.TurnNumber))
            return;
        if (BoardAudit.Faults().FirstOrDefault() is { } fault)
            throw new JourneyException($"On the board, {fault}.");
        diary.Note("Checks", "board as the rules have it");
    }

    void DrawPath()
    {
        var ai = BotsContainer.GetBot(random.OneIn(4) ? 0 : 1);
        ai.Init(Battle.game);
        var move = ai.GetMove();
        diary.Note("Actions", "draw a path", string.Join(' ', move.points));
        game.Play(move);
    }

    /// <summary>The less often a control has been pressed, the likelier it is.</summary>
    void Press()
    {
        var controls = game.Controls.Where(control => !Quits(control.Node)).ToList();
        if (controls is [])
        {
            TapAnywhere();
            return;
        }
        var (node, point) = controls.MaxBy(control => Math.Pow(random.NextDouble(), 1 + diary.PressesOf(control.Node)));
        diary.NotePress(node);
        game.Tap(point);
        if (random.OneIn(10))
        {
            diary.Note("Actions", "press again at once");
            game.Tap(point);
        }
    }

    /// <summary>Most sittings would otherwise be over in seconds.</summary>
    static bool Quits(Node control) =>
        control.Below<Label>().Any(label => label.PlainText == Texting.Get(Texts.PppExit.Quit));

    bool TryPress(Node control)
    {
        if (!game.CanPress(control))
            return false;
        diary.NotePress(control);
        game.Tap(control.DisplayRect.Center);
        return true;
    }

    void TapAnywhere()
    {
        var point = AnyPoint();
        diary.Note("Actions", "tap", $"{point}");
        game.Tap(point);
    }

    void Drag()
    {
        Vector2[] path = [.. Enumerable.Range(0, random.Next(2, 5)).Select(_ => AnyPoint())];
        diary.Note("Actions", "drag", string.Join(' ', path));
        game.Drag(path);
    }

    void Wheel()
    {
        var (point, notches) = (AnyPoint(), random.Next(-12, 8));
        diary.Note("Actions", "wheel", $"{notches} at {point}");
        game.MoveTo(point);
        game.Host.Stage.Input.Scroll(notches);
        game.Step();
    }

    void Type()
    {
        if (random.OneIn(3))
        {
            Strike(random.Pick(Enum.GetValues<Key>()));
            return;
        }
        string word = random.Pick(Words);
        diary.Note("Actions", "type", word);
        game.Type(word);
    }

    void Strike(Key key)
    {
        diary.Note("Actions", "strike", $"{key}");
        game.Strike(key);
    }

    Vector2 AnyPoint() => new(random.Next((int)Display.Width), random.Next((int)Display.Height));
}

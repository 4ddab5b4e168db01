using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Velmora.Client;
using Velmora.Engine;
using Velmora.GameEngineM3;
using Velmora.Server;
using Velmora.Tools;
using static Velmora.Journeys.FightSteps;
using static Velmora.Tools.BattleDriver;

namespace Velmora.Journeys;

/// <summary>
/// A battle in a real window, by the system's own pointer. These need an X display with a window manager and xdotool,
/// so only <c>.ci/window</c> asks for them, one in each run: the client starts only once in a process.
/// </summary>
public sealed class WindowBattleTests
{
    [Fact(Explicit = true)]
    public void A_practice_battle_is_played_by_pointer_to_its_result_and_a_resize_in_mid_turn_changes_nothing()
    {
        using Profile profile = new();
        List<LogEntry> faults = [];
        using var host = RealPointer.Open(profile, faults);
        RealPointer pointer = new(host);
        Journey.SkipTutorials();
        VelmoraApp.Start(new());
        pointer.RunUntil(() => GameController.IsBootedUp && !LoadingScreenController.Instance.IsShowing);
        pointer.Press("tab_heroes");
        pointer.Press("btn_practice");
        pointer.RunUntil(() => View.selection.CanSelect);

        var battle = GameController.Instance;
        while (!battle.IsGameOver)
        {
            int turn = battle.TurnNumber;
            if (battle.game.isBottomTurn)
            {
                pointer.RunUntil(() => View.selection.CanSelect);
                pointer.Draw(BestMove());
            }
            pointer.RunUntil(() => battle.TurnNumber > turn);
            if (turn == 0)
                pointer.Resize(720, 900);
            Assert.False(pointer.Sees("Victory!") || pointer.Sees("Defeat"));
            pointer.RunUntil(() => !View.IsPlayingTurnActions, 90);
            CheckPanels();
            Assert.Empty(faults);
        }

        pointer.RunUntil(() => pointer.Sees(battle.game.tankFight.TopHP <= 0 ? "Victory!" : "Defeat"));
        Assert.Empty(BoardAudit.Faults());
        pointer.Press("Continue");
        pointer.RunUntil(() => UIController.Instance.Screen == UIScreensContainer.Instance.scrHeroes);
        Assert.False(battle.IsGameStarted);
        Assert.Empty(faults);
    }

    [Fact(Explicit = true)]
    public void A_fight_between_two_players_whose_server_was_killed_in_mid_turn_is_played_by_pointer_to_its_end_and_settled_once()
    {
        string data = Directory.CreateTempSubdirectory("velmora-server-").FullName;
        var (player, opponent) = Enrol(data);
        using FaultyProxy network = new();
        ServerProcess? server = Launch(data, network);
        try
        {
            using Profile profile = new();
            List<LogEntry> faults = [],
                told = [];
            using var host = RealPointer.Open(profile, faults, told);
            RealPointer pointer = new(host);
            Journey.SkipTutorials();
            using var rival = Await(async () =>
            {
                var client = await new BareClient(Direct(), network.Upstream!).LogIn(opponent.Credential);
                var fighter = await BareFighter.Listen(client);
                (await client.Ask(FightRoutes.Search, 60)).Ok();
                return fighter;
            });
            PlayerNetController.Instance.playerAuth.SetPlayerID(player.Credential);
            VelmoraApp.Start(new(network.Address));
            pointer.RunUntil(() => GameController.IsBootedUp && !LoadingScreenController.Instance.IsShowing);

            pointer.Press("btn_battle");
            Meanwhile(pointer, rival.Join);
            var battle = GameController.Instance;
            pointer.RunUntil(() => battle is { IsGameStarted: true, onlineGame: true }, 60);
            Screenshot("fight");
            while (PlayTurn(pointer, rival) is { IsMyMadeTurn: true }) { }
            pointer.RunUntil(() => battle.TurnNumber == rival.Game.turnNumber && !View.IsPlayingTurnActions, 60);

            // Killed while the rival thinks, where a server mostly is when it goes: after a turn that both sides have
            // heard, and before the next.
            int turnsMade = rival.Game.turnNumber;
            server.Process.Kill();
            server.Process.WaitForExit();
            server.Dispose();
            server = null;
            pointer.RunUntil(() => Stream is not { IsOpen: true }, 30);
            pointer.Wait(5);
            Screenshot("server-down");
            server = Launch(data, network);
            rival.Client.Server = network.Upstream!;
            var takenUp = Meanwhile(
                pointer,
                async () =>
                {
                    await rival.Client.LogIn(opponent.Credential);
                    await rival.Reconnect();
                    return await rival.Status();
                }
            );
            Assert.True(
                takenUp is { Status: FightStatus.Fight } && takenUp.Fight!.TurnNo == turnsMade + 1,
                WireJson.Write(takenUp)
            );
            Meanwhile(pointer, rival.CatchUp);
            Assert.True(battle.IsGameStarted && battle.TurnNumber == turnsMade && rival.Game.turnNumber == turnsMade);
            Assert.Equal(battle.game.GetSignature(), rival.Game.GetSignature());
            // The rival thinks on until the window listens again; a turn made sooner would reach it by a later check.
            pointer.RunUntil(() => Stream is { IsOpen: true }, 60);
            Screenshot("taken-up");

            while (PlayTurn(pointer, rival) is not { IsFightOver: true }) { }
            pointer.RunUntil(() => battle.IsGameOver, 60);
            Assert.Equal(0, rival.Desyncs);
            Assert.Equal(rival.Game.GetSignature(), battle.game.GetSignature());
            // Nothing was missed, so the window took the fight up as it stood, without rebuilding it.
            Assert.DoesNotContain(told, line => Alarms.Any(alarm => line.Message.StartsWith(alarm + ' ')));

            pointer.RunUntil(() => pointer.Sees("Victory!"), 60);
            Screenshot("victory");
            pointer.RunUntil(() => UIController.Instance.Screen == UIScreensContainer.Instance.scrWin, 60);
            pointer.RunUntil(() => pointer.CanPress("btn_ok"), 30);
            pointer.Wait(1);
            var shown = (Rating: pointer.Read("lbl_rating"), Change: pointer.Read("lbl_ratingChange"));
            string shownPrize = pointer.Read("panel_loot");
            Screenshot("prize");
            pointer.Press("btn_ok");
            pointer.RunUntil(() => !battle.IsGameStarted && UIController.Instance.Screen == Main, 60);

            // Each side settled once: the winner gains 30 trophies, the gold of the first arena and a chest, the
            // loser loses 20 and gains nothing else; both keep the colours that they matched.
            BareClient window = new(Direct(), network.Upstream!)
            {
                Info = new() { UID = ServerConnection.Instance.UID },
            };
            var (playerAfter, rivalAfter) = (Await(window.Inventory), Await(rival.Client.Inventory));
            pointer.RunUntil(
                () =>
                    pointer.Read("UIScreenMain/lbl_rating") == $"{playerAfter.Battle.Rating}"
                    && pointer.Read("lbl_Gold") == $"{playerAfter.Gold}",
                10
            );
            Screenshot("home");
            var (won, lost) = (LastPrize(window), LastPrize(rival.Client));
            Assert.Equal(
                (60, 90, true, 15, 30),
                (player.Before.Battle.Rating, playerAfter.Battle.Rating, won.IsWin, won.Gold, won.Battle.Rating)
            );
            Assert.Equal(
                (60, 40, false, 0, -20),
                (opponent.Before.Battle.Rating, rivalAfter.Battle.Rating, lost.IsWin, lost.Gold, lost.Battle.Rating)
            );
            Assert.Equal(("90", "+30"), shown);
            var colors = won.Colors;
            Assert.Equal(
                $"Rewards +15 +{colors.Red ?? 0} +{colors.Green ?? 0} +{colors.Blue ?? 0} +{colors.Yellow ?? 0}",
                shownPrize
            );
            Assert.Equal(player.Before.Gold + 15, playerAfter.Gold);
            Assert.Equal(opponent.Before.Gold, rivalAfter.Gold);
            Assert.True(won.Colors.Sum() > 0 && lost.Colors.Sum() > 0);
            Assert.Equal(player.Before.Colors + won.Colors, playerAfter.Colors);
            Assert.Equal(opponent.Before.Colors + lost.Colors, rivalAfter.Colors);
            Assert.Equal([.. Held(player.Before), (won.Slot, won.Chest!.Kind)], Held(playerAfter));
            Assert.Equal(Held(opponent.Before), Held(rivalAfter));

            Assert.Equal(30, Assert.Single(Journal(window)).RatingChange);
            Assert.Equal(-20, Assert.Single(Journal(rival.Client)).RatingChange);
            Assert.All(
                (BareClient[])[window, rival.Client],
                side => Assert.NotEqual(FightStatus.Fight, Await(() => StatusOf(side)).Status)
            );
            Assert.Equal((0, 1), StoredFights(data));
            // While the server is away, the requests that fail are logged as errors: they are the record of the outage.
            foreach (var fault in faults)
                TestContext.Current.TestOutputHelper?.WriteLine(fault.Message);
        }
        finally
        {
            server?.Dispose();
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// Makes both players' accounts through the operator's controls, in a server that is gone before the fight's starts.
    /// </summary>
    static (Enrolled Player, Enrolled Rival) Enrol(string data)
    {
        using var setUp = GameServer.Start(new(data));
        // The window's base outlasts anything that the rival can do to it, whoever moves first.
        return (Enrol(setUp, "Tester", account => account.Base(8)), Enrol(setUp, "Rival", _ => { }));
    }

    static Enrolled Enrol(GameServer setUp, string name, Action<AccountEditor> arrange)
    {
        var (id, credential) = setUp.CreateAccount(name);
        setUp.Arrange(id, account => arrange(account.TutorialPassed().Offers()));
        return new(credential, new(setUp.InventoryOf(id)));
    }

    sealed record Enrolled(string Credential, Inventory Before);

    /// <summary>The server as a process of its own, which can be killed, at the address that the window knows.</summary>
    static ServerProcess Launch(string data, FaultyProxy network)
    {
        ServerProcess server = new(data);
        network.Upstream = server.WaitForAddress();
        return server;
    }

    /// <summary>The rival moves if it is to move; otherwise the window draws a path. Both hear the turn.</summary>
    /// <returns>The turn, as the rival heard it.</returns>
    static FightEventTurn PlayTurn(RealPointer pointer, BareFighter rival)
    {
        // The rival's board says whose turn it is: the window's changes hands only once its playback is through.
        int turn = rival.Game.turnNumber;
        FightEventTurn made;
        if (rival.IsMyTurn)
            made = Meanwhile(pointer, rival.PlayTurn);
        else
        {
            pointer.RunUntil(() => GameController.Instance.TurnNumber == turn && View.selection.CanSelect, 60);
            pointer.Draw(BestMove());
            made = Meanwhile(pointer, rival.HearTurn);
        }
        Assert.True(
            made is { IsValid: true, IsExpired: false } && made.MadeTurnNo == turn + 1,
            $"turn {turn + 1}: {WireJson.Write(made)}"
        );
        return made;
    }

    static UIScreen Main => UIScreensContainer.Instance.scrMain;

    static EventStream? Stream => GameController.Instance.mpController.subscriptionManager.Stream;

    /// <summary>Past the proxy, which only the window's requests go through.</summary>
    static HttpClient Direct() => new(new SocketsHttpHandler { UseProxy = false });

    /// <summary>Runs a step of the rival's while the window goes on.</summary>
    static T Meanwhile<T>(RealPointer pointer, Func<Task<T>> step)
    {
        var running = Task.Run(step);
        pointer.RunUntil(() => running.IsCompleted, 90);
        return running.GetAwaiter().GetResult();
    }

    static void Meanwhile(RealPointer pointer, Func<Task> step) =>
        Meanwhile(
            pointer,
            async () =>
            {
                await step();
                return 0;
            }
        );

    static List<(ChestSlot, ChestKind)> Held(Inventory inventory) =>
        [.. inventory.Chests.Where(pair => !pair.Value.IsEmpty).Select(pair => (pair.Key, pair.Value.Kind)).Order()];

    /// <summary>The prize that the server keeps for the side's last fight, which a generic fight gives as a drop.</summary>
    static FightDrop LastPrize(BareClient side)
    {
        var prize = Await(() => side.Do(InventoryOperations.GetLastFightPrize))
            .As(InventoryOperations.GetLastFightPrize);
        WireReader result = new(prize.Result);
        Assert.Equal(LastFightPrizeKind.Generic, result.ReadEnum<LastFightPrizeKind>());
        return result.ReadFightDrop();
    }

    static FightLogRecordsList Journal(BareClient side) =>
        WireJson.Read<FightLogRecordsList>(Await(() => side.Ask(PlayerRoutes.FightLog)).Ok().Text);

    static async Task<FightStatusData> StatusOf(BareClient side) =>
        WireJson.Read<FightStatusData>((await side.Ask(FightRoutes.Status)).Ok().Text);

    /// <summary>The fights still in play, and those settled, as the server's database holds them.</summary>
    static (long Live, long Settled) StoredFights(string folder)
    {
        using SqliteConnection data = new($"Data Source={folder}/server.db;Pooling=false;Mode=ReadOnly");
        data.Open();
        return (Count("live_fights"), Count("fights"));

        long Count(string table)
        {
            using var count = data.CreateCommand();
            count.CommandText = $"SELECT count(*) FROM {table}";
            return (long)count.ExecuteScalar()!;
        }
    }

    [Fact(Explicit = true)]
    public void A_fight_against_a_bot_is_played_by_pointer_from_the_home_screen_to_its_result_and_back_home()
    {
        using TestServer server = new();
        using var profile = server.NewProfile();
        List<LogEntry> faults = [];
        using var host = RealPointer.Open(profile, faults);
        var pointer = RealPointer.KeepingTime(host, server);
        Journey.SkipTutorials();
        var (publicId, credential) = server.CreateAccount();
        // A short fight that still has both sides shoot, lose units and see their bases hit.
        server.Running.ArrangeNextFight(publicId, new(OpponentHP: 60, IsBottom: true));
        PlayerNetController.Instance.playerAuth.SetPlayerID(credential);
        VelmoraApp.Start(new(server.Network.Address));
        pointer.RunUntil(() => GameController.IsBootedUp && !LoadingScreenController.Instance.IsShowing);
        pointer.Wait(2);
        Screenshot("home-before");
        pointer.Press("btn_battle");
        var battle = GameController.Instance;
        pointer.RunUntil(() => battle is { IsGameStarted: true, onlineGame: true } && View.selection.CanSelect, 60);
        while (!battle.IsGameOver)
        {
            int turn = battle.TurnNumber;
            if (battle.IsMyTurn)
            {
                pointer.RunUntil(() => View.selection.CanSelect || battle.IsGameOver, 60);
                if (battle.IsGameOver)
                    break;
                pointer.Draw(BestMove());
            }
            pointer.RunUntil(() => battle.TurnNumber > turn || battle.IsGameOver, 90);
            Assert.Empty(faults);
        }
        pointer.RunUntil(() => pointer.Sees("Victory!") || pointer.Sees("Defeat"), 60);
        pointer.RunUntil(
            () =>
                UIController.Instance.Screen == UIScreensContainer.Instance.scrWin
                || UIController.Instance.Screen == UIScreensContainer.Instance.scrLose,
            60
        );
        pointer.Wait(4);
        pointer.Press("btn_ok");
        pointer.RunUntil(() => !battle.IsGameStarted, 60);
        pointer.Wait(3);
        Screenshot("home-after");
        Assert.Empty(faults);
    }

    /// <summary>
    /// Hands the name of a picture to the command that <c>VELMORA_SHOT</c> names, if any, for it to take the screen.
    /// </summary>
    static void Screenshot(string name)
    {
        if (Environment.GetEnvironmentVariable("VELMORA_SHOT") is not { Length: > 0 } command)
            return;
        using var process = Process.Start("sh", ["-c", $"{command} {name}"]);
        process.WaitForExit();
    }

    static GameView View => GameView.Instance;

    static void CheckPanels()
    {
        var rules = GameController.Instance.game.tankFight;
        foreach (bool isBottom in (bool[])[true, false])
        {
            var panel = UIScreenIngame.Instance.GetPlayerPanelFlipped(isBottom);
            var shown = panel.Node.Tree(activeOnly: true).Select(node => node.Get<Label>()?.PlainText);
            Assert.Contains($"{Math.Max(0, rules.Base(isBottom).HP)}", shown);
        }
    }
}

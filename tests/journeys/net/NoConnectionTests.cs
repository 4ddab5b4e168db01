using Velmora.Client;
using Velmora.Engine;
using Velmora.Tools;
using static Velmora.Journeys.OnlineHub;

namespace Velmora.Journeys;

/// <summary>Whatever tab the player was on when the server went away, the menu still leads everywhere but online.</summary>
public sealed class NoConnectionTests
{
    static readonly TimeSpan Minute = TimeSpan.FromMinutes(1);

    public enum Trouble
    {
        ServerStopped,
        Error500,
        JunkWith200,
        RepliesAfter60s,
    }

    public static readonly TheoryData<string, Trouble> TabsAndTroubles = new(
        from tab in new[] { "shop", "heroes", "missions" }
        from trouble in Enum.GetValues<Trouble>()
        select (tab, trouble)
    );

    [Theory]
    [MemberData(nameof(TabsAndTroubles))]
    public void Under_no_connection_the_tabs_and_Escape_lead_home_and_a_practice_battle_starts(
        string tab,
        Trouble trouble
    ) =>
        Journey.Online(
            account => account.Gems(900).Base(4).Colors(150).Hero(2, level: 1, cards: 1).Mission("Medium", "Win", 1, 1),
            game =>
            {
                if (trouble == Trouble.JunkWith200)
                    game.AllowError("Unreadable");
                game.OpenFromHome($"tab_{tab}");
                game.WaitFor(() => TabShown() == tab);

                Begin(game, trouble);
                bool hasEnded = false;
                StartWhatTheTabOffers(tab, () => hasEnded = true);
                game.WaitFor(() => hasEnded, 150);
                // The failure's own popup goes before the notice, and is closed as it was read.
                if (game.Sees(Screens.popupError))
                    game.Press(Texts.PppError.Ok);
                game.WaitFor("popupNoInternet", seconds: 75);

                string other = tab == "missions" ? "shop" : "missions";
                game.Press($"tab_{other}");
                game.WaitFor(() => TabShown() == other);
                game.Strike(Key.Escape);
                game.WaitFor(() => UIController.Instance.Screen == Screens.scrMain);
                Assert.True(game.Sees("popupNoInternet"));

                // At home, Escape asks to quit as ever, above the notice.
                game.Strike(Key.Escape);
                game.Press(Texts.PppExit.Stay);
                game.Press("popupNoInternet/btn_practice");
                game.WaitFor(() => GameController.Instance.IsGameStarted);
            }
        );

    [Fact]
    public void A_press_that_lands_on_the_notice_as_it_first_shows_starts_nothing() =>
        Journey.Online(game =>
        {
            game.Server.Stop();
            game.WaitFor(() => LoadingScreenController.Instance.popupNoInternet.Active, 75);
            // The player, who meant to press what lay beneath, presses as soon as it shows, at the end of a long frame.
            game.StepLate(0.5);
            game.Tap(Sight.ShownArea(game.Find("popupNoInternet/btn_practice"))!.Value.Center);
            game.Wait(1);
            Assert.False(GameController.Instance.IsGameStarted);

            game.Press("popupNoInternet/btn_practice");
            game.WaitFor(() => GameController.Instance.IsGameStarted);
        });

    /// <summary>The tab the strip shows and the footer names, once it has arrived there.</summary>
    static string? TabShown() =>
        Screens.scrScroller is { inTransition: false, currentScreen: var screen }
            ? screen switch
            {
                UIScreenShop => "shop",
                UIScreenHeroes => "heroes",
                UIScreenMissions => "missions",
                UIScreenMain => "battle",
                _ => "other",
            }
            : null;

    static void Begin(Game game, Trouble trouble)
    {
        var network = game.Network;
        switch (trouble)
        {
            case Trouble.ServerStopped:
                game.Server.Stop();
                break;
            case Trouble.Error500:
                network.Answer("", 500, times: int.MaxValue);
                break;
            case Trouble.JunkWith200:
                network.Answer("", 200, "<html>Welcome to the hotel network</html>", times: int.MaxValue);
                break;
            case Trouble.RepliesAfter60s:
                network.Delay = Minute;
                network.Next(Fault.DelayReply, "", int.MaxValue);
                break;
        }
    }

    /// <summary>What a player on the tab would ask the server for.</summary>
    static void StartWhatTheTabOffers(string tab, Action ended)
    {
        switch (tab)
        {
            case "shop":
                Hub.BuyGold(GoldDealKind.Gold1, ended, ended);
                break;
            case "heroes":
                Hub.UpgradeCardGems(Owned.Heroes[2], _ => ended(), ended);
                break;
            case "missions":
                Hub.CompleteMission(MissionSlot.Medium, ended, ended);
                break;
        }
    }
}

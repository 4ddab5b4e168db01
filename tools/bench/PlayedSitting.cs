using System.Diagnostics;
using Velmora.Client;
using Velmora.Server;

namespace Velmora.Tools;

/// <summary>
/// A sitting like a player's hour, in fast motion through the game's own screens in a real window, on the profile of a
/// player an hour into the game: the home screen, the shop, the heroes, a chest, the pass, the missions, the base and
/// battles, round after round. Its server runs in a process of its own, as the game's local server does.
/// </summary>
static class PlayedSitting
{
    const int Rounds = 4;
    const int BattlesPerRound = 4;
    const float FastMotion = 16;

    /// <summary>The menus move on faster too, but slowly enough for their screens to draw and bake what they show.</summary>
    const float MenuMotion = 4;

    /// <summary>In real time: a screen that does not come within it fails the sitting, which then measures nothing.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>Arranges the played account on a server whose data lie in this folder, and gives its credential.</summary>
    public static string ArrangeAccount(string data)
    {
        var server = TestServer.In(data);
        server.AdvanceTo(DateTime.UtcNow);
        string credential = server.CreateAccount(HourOldAccount.Arrange).Credential;
        server.Stop();
        return credential;
    }

    /// <returns>The highest working set of the process over the sitting, in bytes.</returns>
    public static long Run()
    {
        using Profile profile = new();
        // The account is arranged in a process of its own too, so that none of the server's code runs in this one.
        string data = Path.Combine(profile.Folder, "server");
        string credential = Self.Output("bench", "--arrange-played", data).Trim();
        using ServerProcess server = new(data);
        var address = server.WaitForAddress();
        using WindowHost host = new(
            new("Velmora", profile.Folder) { Size = FrameScene.Window, WaitsForDisplay = false }
        );
        Journey.SkipTutorials();
        PreferenceStore.SetString(NotificationsController.PREFS_ASKED, NotificationsController.No);
        PlayerNetController.Instance.playerAuth.SetPlayerID(credential);
        VelmoraApp.Start(new(address));
        Player player = new(host);
        player.WaitFor("the menu", () => GameController.IsBootedUp && !LoadingScreenController.Instance.IsShowing);

        for (int round = 0; round < Rounds; round++)
        {
            Clock.Scale = MenuMotion;
            player.Rest(2);
            player.VisitTab("tab_shop", notches: -12);
            player.VisitTab("tab_heroes", notches: -12);
            player.VisitTab("tab_battle", notches: 0);
            // The locked ones, which a press only offers to unlock.
            player.Press(UIScreensContainer.Instance.scrMain.chestSlots[2 * (round % 2)].Node);
            player.Rest(1.5);
            player.GoHome();
            // The pass is locked below its arena, so its panel only says when it opens.
            player.Press("btn_battlepass_claim");
            player.Rest(1.5);
            player.GoHome();
            player.VisitTab("tab_missions", notches: -6);
            player.VisitTab("tab_base", notches: 0);
            player.VisitTab("tab_battle", notches: 0);
            for (int battle = 0; battle < BattlesPerRound; battle++)
                player.Battle(round * BattlesPerRound + battle);
        }
        Clock.Scale = 1;
        foreach (var (part, bytes) in host.CountMemory())
            Console.Error.WriteLine($"After the sitting, {part}: {bytes / (1024.0 * 1024.0):0.0} MB");
        using var self = Process.GetCurrentProcess();
        return self.PeakWorkingSet64;
    }

    /// <summary>Acts on the window's stage as a player does, through the pointer and the keys, a frame at a time.</summary>
    sealed class Player(WindowHost host)
    {
        readonly Finder finder = new(host.Stage.Root);

        /// <summary>Runs frames for a while of the game's time.</summary>
        public void Rest(double seconds)
        {
            for (double end = Clock.Time + seconds; Clock.Time < end; )
                host.Step();
        }

        public void WaitFor(string what, Func<bool> done)
        {
            var end = DateTime.UtcNow + Patience;
            while (!done())
            {
                if (DateTime.UtcNow > end)
                    throw new InvalidOperationException($"The sitting waited in vain for {what}.");
                host.Step();
            }
        }

        public void Press(Target target)
        {
            Node? node = null;
            WaitFor(
                $"{target} to be in reach ({string.Join(", ", finder.Find(target).Select(Sight.WhyUnreachable))})",
                () => (node = finder.Find(target).Find(found => Sight.WhyUnreachable(found) is null)) is not null
            );
            var point = Sight.ShownArea(node!)!.Value.Center;
            host.Stage.Input.Press(point);
            host.Step();
            host.Stage.Input.Release(point);
            host.Step();
        }

        /// <summary>Goes to a screen of the strip, and turns the wheel over it.</summary>
        public void VisitTab(string tab, int notches)
        {
            if (UIPopup.Current is not null)
                Dismiss();
            Press(tab);
            WaitFor(tab, () => !UIScreensContainer.Instance.scrScroller.inTransition);
            host.Stage.Input.Move(Display.Size / 2);
            for (int notch = 0; notch < Math.Abs(notches); notch++)
            {
                host.Stage.Input.Scroll(Math.Sign(notches));
                Rest(0.1);
            }
            Rest(1);
        }

        /// <summary>Closes the popup or the screen on top with the back key.</summary>
        public void Dismiss()
        {
            host.Stage.Input.Strike(Key.Escape);
            Rest(0.5);
        }

        /// <summary>Goes back to the home screen, closing what is open on the way.</summary>
        public void GoHome() =>
            WaitFor(
                "the home screen",
                () =>
                {
                    if (UIPopup.Current is null && UIController.Instance.Screen is UIScreenMain)
                        return true;
                    Dismiss();
                    return false;
                }
            );

        public void Battle(int seed)
        {
            BattleDriver.Start(BattleMemoryBenchmark.Staged(seed));
            Clock.Scale = FastMotion;
            WaitFor(
                "the end of a battle",
                () => GameController.Instance.IsGameOver && !GameView.Instance.IsPlayingTurnActions
            );
            GameController.Instance.LeaveGame();
            Clock.Scale = MenuMotion;
            Rest(1);
        }
    }
}

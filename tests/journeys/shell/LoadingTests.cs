/*
 * Starts the game cold and watches the loading screen until it lifts, under four conditions: a
 * normal server, one in maintenance, a player with another language, and no server at all. The
 * tests use Launch and not a ready-made boot, because they have to see every frame in between. Two
 * of them record inside the WaitFor condition, which looks at the state and notes it until loading
 * is over. The profile's language, folder and backend must be arranged before Launch.
 */
using Velmora.Client;
using Velmora.Engine;
using Velmora.Tools;

namespace Velmora.Journeys;

public sealed class LoadingTests
{
    static UIScreensContainer All => UIScreensContainer.Instance;

    static LoadingScreenController Loading => LoadingScreenController.Instance;

    [Fact]
    public void A_cold_start_only_ever_fills_the_bar_lingers_at_ready_and_shows_the_top_bar_without_counting() =>
        Journey.OnBareStage(game =>
        {
            // The account exists and its credential is stored before the launch, so the game loads
            // a known sum of gold instead of starting a new player.
            var account = game.Profile.EnsureBackend().CreateAccount(account => account.Gold(4321));
            PlayerNetController.Instance.playerAuth.SetPlayerID(account.Credential);
            game.Launch();
            var bar = game.Find("progressBar").Get<UIProgressBar>()!;
            var step = game.Find("lbl_progress_dev").Get<UIText>()!;
            List<(string Step, float Fill, int Gold)> frames = [];

            // The condition doubles as a recorder: each check adds one sample, and the last one is
            // taken when the loading screen has just gone.
            game.WaitFor(() =>
            {
                // The top bar can't be looked up until the scenes are loaded, so the gold counts
                // as 0 up to then.
                frames.Add((step.text, bar.CurrentFill, Loading.ScenesLoaded ? GoldCounter().CurrentVal : 0));
                return !Loading.IsShowing;
            });

            var fills = frames.ConvertAll(frame => frame.Fill);
            // The list equals its sorted self only if the bar never falls back. Standing still is
            // allowed.
            Assert.Equal(fills.Order(), fills);
            Assert.Equal((0, 1), (fills[0], fills[^1]));
            // At 60 samples a second, this asks for 60 to 90 samples on the last step.
            Assert.InRange(frames.Count(frame => frame.Step == "Ready...") / 60.0, 1, 1.5);
            // Only the 0 from before the scenes and the full sum may occur. Had the counter run
            // up, values in between, such as 2000, would be in the list.
            Assert.Equal([0, 4321], frames.Select(frame => frame.Gold).Distinct());
            Assert.Same(All.scrMain, UIController.Instance.Screen);
            Assert.Contains(game.Logged, entry => entry.Message == "Graphics device: memory");

            game.Minimise(TimeSpan.FromSeconds(1));
            // LogLines keeps the order of the log, so this also checks that the three came in
            // turn. The ratio is the height over the width in ninths: 2732 / 1536 × 9 = 16.01.
            Assert.Equal(
                ["startNetworkCommunication", "SCREEN 1536x2732   ratio = 16.01:9", "OnAppResumed"],
                game.LogLines("startNetworkCommunication", "SCREEN ", "OnAppResumed")
            );

            static UILabelCounter GoldCounter() => All.scrScroller.header.GoldIcon.Above<UILabelCounter>()!;
        });

    [Fact]
    public void Maintenance_at_the_start_lifts_the_loading_screen_unbooted_and_takes_every_ordinary_change() =>
        Journey.OnBareStage(game =>
        {
            // Maintenance begins at once and lasts an hour, so it is in force for the whole test.
            game.Profile.EnsureBackend().Running.Status.ScheduleMaintenance(TimeSpan.Zero, TimeSpan.FromHours(1));
            game.Launch();
            // The loading screen lifts although the boot never completes, or the player would not
            // see the notice behind it.
            game.WaitFor(() => !Loading.IsShowing);
            Assert.False(GameController.IsBootedUp);

            var ui = UIController.Instance;
            // Each change is tried in turn from the maintenance screen: with a transition, without
            // one, and going back. None may get past it.
            foreach (
                var change in (Action[])
                    [
                        () => ui.ChangeScreen(All.scrMain),
                        () => ui.ChangeScreen(All.scrArenas, doTransition: false),
                        ui.Back,
                    ]
            )
            {
                change();
                Assert.Same(All.scrMaintenance, ui.Screen);
            }
            game.WaitFor("panel_maintenance");
        });

    [Fact]
    public void The_loading_steps_speak_the_players_language_and_never_another()
    {
        using Profile profile = new() { Language = "ru" };
        Journey.OnBareStage(
            profile,
            game =>
            {
                game.Profile.EnsureBackend();
                game.Launch();
                var step = game.Find("lbl_progress_dev").Get<UIText>()!;
                List<string> steps = [];
                game.WaitFor(() =>
                {
                    // Notes a text only when it differs from the last one, so the many frames of a
                    // step make one entry, while a step shown briefly in another language would
                    // add its own.
                    if (steps.Count == 0 || steps[^1] != step.text)
                        steps.Add(step.text);
                    return !Loading.IsShowing;
                });
                // Blank only until the texts are unpacked, which comes before the first step.
                Assert.Equal(["", "Подключение…", "Вход…", "Загрузка инвентаря…", "Готово…"], steps);
            }
        );
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_start_without_a_server_says_so_in_the_players_language_even_if_the_texts_cannot_be_unpacked(
        bool canUnpack
    )
    {
        using Profile profile = new() { Language = "ru" };
        // A plain file now stands at the path where the folder for the tables belongs, so the
        // folder can't be made and nothing can be written into it.
        if (!canUnpack)
            File.WriteAllText(new MetaCSVManager(profile.Folder).FolderPath, "A file in the folder's way.");
        Journey.OnBareStage(
            profile,
            game =>
            {
                game.AllowError("The tables could not be loaded");
                game.Profile.EnsureBackend().Stop();
                game.Launch();

                // After 5 s or after 60, as the server's machine does or does not answer an echo.
                var popup = game.WaitFor("popupNoInternet", seconds: 70);
                // Retrying does not help while the server is stopped. The checks below look at the
                // state just after that press.
                game.Press("UINoInternetPopup/btn_retry");

                // Tables that cannot be written are kept in memory all the same.
                Assert.Equal((true, true), (Loading.IsShowing, LocalizationController.isInitialized));
                Assert.Contains("Нет", game.Read(popup));
                // What it shows says it; a banner kept hidden for another trouble has nothing to say yet.
                Assert.All(
                    popup.Below<Label>().Where(label => label.Node.IsActiveInTree),
                    label => Assert.NotEmpty(label.Text)
                );
                // The button goes away almost at once when pressed and is back after about 5
                // seconds, so that a failed retry can be repeated.
                game.WaitUntilGone("UINoInternetPopup/btn_retry", seconds: 0.1);
                game.WaitFor("UINoInternetPopup/btn_retry", seconds: 5.1);
            }
        );
    }
}

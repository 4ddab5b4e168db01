/*
 * Tests the journey driver itself: how it finds and presses controls, keeps time, treats logged
 * errors and separates one client from another. Most tests put a small scene, often the Counter
 * below, on a bare stage and check what the driver does with it. A journey runs with its own copy
 * of the game's types and statics, while captured variables carry values between it and the test.
 * The last tests check what remains in memory once a client has finished.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;
using Velmora.Client;
using Velmora.Engine;
using Velmora.Tools;

namespace Velmora.Journeys;

public sealed class DriverTests
{
    [Fact]
    public async Task Two_journeys_run_at_once_without_seeing_each_others_singletons()
    {
        using Barrier together = new(2);
        int Count(int presses)
        {
            int counted = 0;
            Journey.OnBareStage(game =>
            {
                game.Add(new Counter());
                // Holds both journeys until each has its Counter, so that a shared singleton would
                // already have been replaced. The time limit turns a missing partner into a failed
                // assertion instead of an endless wait.
                Assert.True(together.SignalAndWait(TimeSpan.FromMinutes(1)));
                for (int i = 0; i < presses; i++)
                    game.Press("btn_count");
                // Neither journey reads its count before the other has finished pressing, so stray
                // presses would show up in 2 or 5.
                Assert.True(together.SignalAndWait(TimeSpan.FromMinutes(1)));
                counted = Counter.Instance.Presses;
            });
            return counted;
        }

        // The journeys block on the barrier, so each asks for a thread of its own and doesn't wait
        // for a free one in the pool.
        var players = new[] { 2, 5 }.Select(presses =>
            Task.Factory.StartNew(() => Count(presses), TaskCreationOptions.LongRunning)
        );
        Assert.Equal((int[])[2, 5], await Task.WhenAll(players));
    }

    [Theory]
    [InlineData("covered", "is covered by \"Canvas/Veil\"")]
    [InlineData("outside", "is off the screen")]
    [InlineData("clear", "is transparent")]
    [InlineData("hidden", "is not there")]
    [InlineData("disabled", "is not interactable")]
    [InlineData("twice", "could be any of")]
    public void A_press_that_a_player_could_not_make_fails_and_leaves_a_screenshot(string fault, string complaint)
    {
        var failure = Assert.Throws<JourneyException>(() =>
            Journey.OnBareStage(game =>
            {
                var counter = game.Add(new Counter());
                // Each arm spoils the scene in one way and its value is thrown away; the cast to
                // object only gives the arms a common type. "disabled" takes the last arm, and
                // "twice" adds a second button that answers to the same path.
                _ = fault switch
                {
                    "covered" => game.Add(new Node("Veil").Fill().Blocking()),
                    "outside" => counter.At(2000, 0),
                    "clear" => counter.Faded(0),
                    "hidden" => counter.Hidden(),
                    "twice" => game.Add(new Counter().At(0, 500)),
                    _ => (object)(counter.Button.Interactable = false),
                };
                game.Press("Counter/btn_count", seconds: 1);
            })
        );

        Assert.Contains(complaint, failure.Message);
        // The message carries the screenshot's path between "Screenshot: " and the next line
        // break.
        Assert.True(File.Exists(failure.Message.Split("Screenshot: ")[1].Split('\n')[0]));
    }

    [Fact]
    public void A_button_deep_in_a_list_is_pressed_once_it_is_scrolled_to() =>
        Journey.OnBareStage(game =>
        {
            int pressed = -1;
            var rows = Enumerable
                .Range(0, 30)
                .Select(i => new Button(() => pressed = i).Sized(600, 200).Named($"row{i}").Node);
            // Thirty rows of 200 with gaps of 10 make 6290 units in a window of 1000. Row 27
            // starts at 5670, far below what is visible, and row 1 afterwards needs scrolling back
            // up.
            game.Add(new ScrollView(Flow.Column(10, [.. rows])).Sized(600, 1000));

            Assert.False(game.CanPress("row27"));
            game.Press(game.ScrollTo("row27"));
            Assert.Equal(27, pressed);
            game.Press(game.ScrollTo("row1"));
            Assert.Equal(1, pressed);
        });

    [Fact]
    public void A_player_finds_controls_by_their_text_and_types_drags_and_reads() =>
        Journey.OnBareStage(game =>
        {
            var screen = game.Add(new KitShowcase());
            game.Press("Battle");
            game.Press(screen.Name);
            game.Type("Ada");
            game.Drag(screen.List, new(0, 400));
            Assert.Equal((1, "Ada"), (screen.Presses, game.Read(screen.Name)));
            Assert.True(screen.List.Scrolled >= 400);

            screen.OpenPopup();
            game.WaitFor("Daily gift");
            Assert.False(game.CanPress("Battle"));
            game.Press("Later");
            game.WaitUntilGone("Daily gift");
        });

    [Theory]
    [InlineData(true, false, "The game logged: broken")]
    [InlineData(false, true, "No error with \"broken\"")]
    [InlineData(true, true, null)]
    public void A_logged_error_fails_the_journey_unless_it_is_expected(bool logs, bool expects, string? complaint)
    {
        var failure = Record.Exception(() =>
            Journey.OnBareStage(game =>
            {
                // The expectation must be in place before the press that logs the error. An
                // expected error that never comes fails the journey too.
                if (expects)
                    game.ExpectError("broken");
                game.Press(game.Add(new Button(logs ? () => Log.Error("broken") : null).Sized(200)));
            })
        );

        // Without a failure the whole chain after the question mark is skipped, so
        // complaint.Length isn't touched and null is compared with null.
        Assert.Equal(complaint, failure?.Message[..complaint!.Length]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_journey_leaves_its_whole_log_beside_the_tests_result(bool fails)
    {
        // Catches the failure of the failing case, so that the output can be inspected either way.
        Record.Exception(() =>
            Journey.OnBareStage(game =>
            {
                for (int i = 0; i < 30; i++)
                    Log.Info($"line {i} of the journey");
                Log.Warning("the last of them");
                if (fails)
                    game.Press("btn_nowhere", seconds: 0.1);
            })
        );

        string output = TestContext.Current.TestOutputHelper!.Output;
        // The very first of thirty lines must be there, so a log cut down to its last lines would
        // not pass.
        Assert.Contains("line 0 of the journey\n", output);
        Assert.Contains("Warning the last of them\n", output);
    }

    [Fact]
    public void Time_stands_still_for_a_request_unless_the_test_holds_it() =>
        Journey.OnBareStage(game =>
        {
            bool answered = false;
            Stage.Current.Await(Task.Delay(100), () => answered = true);
            // The reply takes 100 real milliseconds, yet it is there after a single step, because
            // the step waits for it.
            game.Step();
            Assert.True(answered);

            // Declares one request as held. The task below never completes, so without this the
            // wait would not get past it.
            game.HeldRequests = () => 1;
            Stage.Current.Await(new TaskCompletionSource().Task, () => { });
            game.Wait(2);
            // One frame from the step above and 120 from the two seconds of waiting, at 60 frames
            // a second.
            Assert.Equal(121, Clock.Frame);
        });

    [Fact]
    public void Waiting_for_another_player_costs_no_game_time() =>
        Journey.OnBareStage(game =>
        {
            bool hasMoved = false;
            var stage = Stage.Current;
            // The stage is captured beforehand because the continuation runs on a pool thread;
            // Post brings the change back to the journey.
            _ = Task.Delay(200).ContinueWith(_ => stage.Post(() => hasMoved = true), TaskScheduler.Default);
            game.WaitForOthers(() => hasMoved);
            // 200 real milliseconds pass, but game time may move by little more than one frame of
            // a sixtieth of a second.
            Assert.InRange(Clock.RealTime, 0, 0.02);
        });

    [Fact]
    public void A_profile_played_again_keeps_its_files_and_clock_but_not_its_statics()
    {
        using Profile profile = new();
        Journey.OnBareStage(
            profile,
            game =>
            {
                PreferenceStore.SetInt("visits", 1);
                game.Add(new Counter());
                game.Press("btn_count");
                game.Minimise(TimeSpan.FromHours(3));
            }
        );
        Journey.OnBareStage(
            profile,
            game =>
            {
                // The hour includes the three spent minimised in the first journey, so the clock
                // went on from there and did not start over.
                Assert.Equal((1, 15), (PreferenceStore.GetInt("visits"), Clock.UtcNow.Hour));
                Assert.Same(game.Add(new Counter()), Counter.Instance);
            }
        );
    }

    [Fact]
    public void Captured_values_of_the_games_own_types_cross_both_ways()
    {
        List<ChestKind> chests = [ChestKind.Golden];
        Func<ChestKind, string> describe = kind => kind.ToString();
        (ChestKind Kind, string Text) result = default;

        Journey.OnBareStage(game =>
        {
            var last = chests[0];
            bool isShared = false;
            // The delegate runs with the test's own copy of the types, where ChestKind is shared,
            // and sets variables of the journey. The kind goes out as Golden and comes back one
            // higher, as Magic.
            game.Outside(() => (isShared, last) = (IsShared(typeof(ChestKind)), last + 1));
            Assert.True(isShared && !IsShared(typeof(ChestKind)));
            result = (last, describe(chests[0]));
        });

        Assert.Equal((ChestKind.Magic, "Golden"), result);
    }

    [Fact]
    public void A_finished_client_is_never_unloaded()
    {
        var context = PlayOnce();
        for (int i = 0; i < 3; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        // Repeated collections leave the load context alive, and it isn't collectible in the first
        // place. Whatever must be freed after a journey therefore has to be let go by the client
        // itself, as the next test checks.
        Assert.True(context.IsAlive);
        Assert.False(((AssemblyLoadContext)context.Target!).IsCollectible);
    }

    [Fact]
    public void A_finished_client_lets_go_of_its_scene_and_of_what_it_logged()
    {
        var (stage, events) = BootOnce();
        for (int i = 0; i < 3; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        Assert.Equal((false, false), (stage.IsAlive, events.IsAlive));
    }

    /// <summary>
    /// Kept out of line, so that no local of the journey lingers in the caller's frame and keeps
    /// the objects alive during the collections.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static (WeakReference Stage, WeakReference Events) BootOnce()
    {
        using Profile profile = new();
        WeakReference stage = new(null),
            events = new(null);
        Journey.Play(
            profile,
            game =>
            {
                AnalyticsController.LogEvent("kept_until_sent");
                stage.Target = game.Host.Stage;
                // Held is a private static field, so it is reached by reflection. The event logged
                // just before gives it something to hold.
                events.Target = typeof(AnalyticsController)
                    .GetField("Held", BindingFlags.Static | BindingFlags.NonPublic)!
                    .GetValue(null);
            }
        );
        return (stage, events);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference PlayOnce()
    {
        // Tracks the context even past finalization, so the reference goes dead only when the
        // object is really gone.
        WeakReference context = new(null, trackResurrection: true);
        Journey.OnBareStage(game =>
        {
            context.Target = AssemblyLoadContext.GetLoadContext(typeof(VelmoraApp).Assembly);
            game.Add(new Counter());
            game.Press("btn_count");
        });
        return context;
    }

    /// <summary>
    /// Types of the default load context are the test's own; a client's copy lives in another
    /// context.
    /// </summary>
    static bool IsShared(Type type) => AssemblyLoadContext.GetLoadContext(type.Assembly) == AssemblyLoadContext.Default;

    sealed class Counter : SceneSingleton<Counter>
    {
        /// <summary>
        /// The journeys press this button as btn_count, and no call here gives it that name, so the
        /// field and those presses must be renamed together.
        /// </summary>
        Button btn_count = null!;

        public int Presses { get; private set; }

        public Button Button => btn_count;

        protected override Node Layout() => new(btn_count = new Button(() => Presses++).Sized(300));
    }
}

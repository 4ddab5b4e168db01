/*
 * Exercises pooling, timers, guarded event calls and the scene singleton on a bare stage, with no
 * account or shop involved. Each test hands its script to Journey.OnBareStage, and where time must
 * pass the script moves it on itself with Step or Wait. Thing is the shared probe: it writes its
 * lifecycle calls into a diary, so order can be asserted as well as outcome.
 */
using Velmora.Client;
using Velmora.Engine;
using Velmora.Tools;
using Timer = Velmora.Client.Timer;

namespace Velmora.Journeys;

public sealed class PoolTests
{
    [Fact]
    public void A_pooled_object_is_activated_then_reset_then_placed_and_is_reused_once_given_back() =>
        Journey.OnBareStage(game =>
        {
            Template<Thing> template = new("Thing", () => new()) { PoolInitialCount = 3 };
            var thing = ObjectsPool.Spawn(template, new(2, 0, 0));
            // The spawn asked for X = 2 yet the reset saw 0, so placing comes last. One of the
            // three prepared objects is out, which leaves two idle.
            Assert.Equal(["enable", "reset at 0"], thing.Diary);
            Assert.Equal((2, 2), (thing.Node.WorldPosition.X, ObjectsPool.PoolOf(template).IdleCount));

            ObjectsPool.Remove(thing.Scaled(5));
            // A second removal must not queue the object twice: the idle count returns to 3, not
            // 4. The scale of 5 must be undone too.
            ObjectsPool.Remove(thing);
            Assert.Equal((true, 1, 3), (thing.IsDestroyed, thing.Node.Scale.X, ObjectsPool.PoolOf(template).IdleCount));
            Assert.Contains(thing, Enumerable.Range(0, 3).Select(_ => ObjectsPool.Spawn(template)));
        });

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    public void An_object_given_back_after_a_clean_up_lives_on_only_in_a_surviving_pool(
        bool survives,
        bool disabled,
        bool lives
    ) =>
        Journey.OnBareStage(game =>
        {
            Template<Thing> template = new("Thing", () => new())
            {
                DontDestroyPoolOnCleanup = survives,
                PoolDisable = disabled,
            };
            var thing = game.Add(ObjectsPool.Spawn(template));
            ObjectsPool.CleanUpPools();
            game.Step();
            ObjectsPool.Remove(thing);
            game.Step();
            Assert.Equal(lives, thing.Exists);
            Assert.Single(game.Logged, entry => entry.Message == "CleanUpPools");
        });

    [Fact]
    public void Timers_follow_their_own_clock_and_one_failing_listener_does_not_silence_the_rest() =>
        Journey.OnBareStage(game =>
        {
            var thing = game.Add(new Thing());
            thing.Diary.Clear();
            // The repeating timer ticks at 1 and 2 seconds within the first 2.5. Once the scale is
            // 0 it never reaches 3, while the realtime timer runs on and fires during the next
            // wait.
            thing.Run(Timer.Start(1, repeat: true, () => thing.Diary.Add("tick")));
            thing.Run(Timer.StartRealtime(3, () => thing.Diary.Add("real")));
            thing.Run(Timer.StartRealtime(0, () => thing.Diary.Add("now")));
            game.Wait(2.5);
            Clock.Scale = 0;
            game.Wait(2);
            Assert.Equal(["now", "tick", "tick", "real"], thing.Diary);

            game.ExpectError("broken");
            // The failing listener stands first because a plain multicast call would stop at its
            // exception and never reach the diary.
            Action<string> listeners = _ => throw new InvalidOperationException("broken");
            (listeners + thing.Diary.Add).SafeInvoke("heard");
            Assert.Equal("heard", thing.Diary[^1]);
        });

    [Fact]
    public void A_singleton_is_found_once_active_and_never_again_after_a_destruction() =>
        Journey.OnBareStage(game =>
        {
            var first = game.Add(new Lone().Hidden());
            Assert.Null(Lone.InstanceOrNull);
            first.Node.Active = true;
            Assert.Same(first, Lone.Instance);

            // Destroying this second instance must also leave the third one, added below,
            // unfindable.
            game.Add(new Lone()).Node.Destroy();
            game.Step();
            game.Add(new Lone());
            Assert.Equal((false, null), (first.Exists, Lone.InstanceOrNull));
        });

    sealed class Lone : SceneSingleton<Lone>;

    sealed class Thing : Component, IPooledObject
    {
        public List<string> Diary { get; } = [];

        public bool IsDestroyed { get; set; }

        public void ResetToInitialState() => Diary.Add($"reset at {Node.WorldPosition.X}");

        protected override void OnEnable() => Diary.Add("enable");
    }
}

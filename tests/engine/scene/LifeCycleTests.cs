/*
 * Pins down when a component's hooks run and in what order, from waking to the end of the stage.
 * Spy builds a Probe that writes "name.hook" into the diary, and a test compares the whole
 * sequence. Told() also empties the diary, so a later check sees only what was noted since the
 * last one.
 */
namespace Velmora.Engine.Tests;

public sealed class LifeCycleTests : StageTest
{
    [Fact]
    public void Hooks_wait_for_the_stage_and_then_run_in_order()
    {
        // The hidden c must leave no trace in the lists below, while a parent's hooks come before
        // its child's.
        var scene = Spy("a").Holding(Spy("b"), Spy("c").Hidden());
        Assert.Equal("", Told());

        InWorld(scene);
        Assert.Equal("a.wake a.enable b.wake b.enable", Told());
        Host.Step();
        Assert.Equal("a.start b.start a.update b.update a.late b.late", Told());

        scene.Node.Active = false;
        scene.Node.Active = true;
        Host.Step();
        // Coming back brings neither a second wake nor a second start.
        Assert.Equal("a.disable b.disable a.enable b.enable a.update b.update a.late b.late", Told());
    }

    [Fact]
    public void A_component_enabled_by_an_update_first_updates_in_the_next_frame()
    {
        var late = InWorld(Spy("b").Hidden());
        InWorld(Spy("a")).Updating = () => late.Node.Active = true;
        Told();

        Host.Step();
        Assert.Equal("a.start a.update b.wake b.enable a.late", Told());
        Host.Step();
        // b entered the world before a but updates after it, because it was enabled later.
        Assert.Equal("b.start a.update b.update a.late b.late", Told());
    }

    [Fact]
    public void A_hook_that_throws_is_logged_and_the_frame_goes_on()
    {
        InWorld(Spy("a")).Updating = () => throw new InvalidOperationException("broken");
        InWorld(Spy("b"));
        Host.Step();
        Assert.Contains("b.update", Told());
        ExpectError("broken");
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(0.49f, 30)]
    public void Destruction_waits_for_the_end_of_the_frame_and_any_delay(float delay, int frames)
    {
        var child = Spy("b");
        var doomed = InWorld(Spy("a").Holding(child));
        doomed.Node.Destroy(delay);
        // Without a delay this steps no frame at all, and the node must still be there right after
        // Destroy.
        Host.Step(frames - 1);
        Assert.Contains(doomed.Node, Host.Stage.Root.Children);

        Host.Step();
        Assert.EndsWith("a.disable b.disable a.destroy b.destroy", Told());
        Assert.False(child.Exists);
        Assert.Empty(Host.Stage.Root.Children);
    }

    [Fact]
    public void The_quit_notice_reaches_everyone_before_anyone_is_disabled()
    {
        InWorld(Spy("a"));
        InWorld(Spy("b"));
        Told();
        Host.Stage.Dispose();
        // Separate trees go one after the other, whereas within one tree, as in the test above,
        // both are disabled before either is destroyed.
        Assert.Equal("a.quit b.quit a.disable a.destroy b.disable b.destroy", Told());
    }

    [Fact]
    public void Finding_a_component_skips_inactive_nodes_and_a_scene_arrives_with_the_next_frame()
    {
        // Stands in the world first, so a search that ignored activity would return it instead of
        // null.
        InWorld(Spy("hidden").Hidden());
        var shown = Spy("shown");
        var load = SceneLoad.Begin(() => shown);
        Assert.Equal((false, null), (load.IsDone, Stage.Find<Probe>()));
        Host.Step();
        Assert.Equal((true, shown), (load.IsDone, Stage.Find<Probe>()));
    }

    Probe Spy(string name) => new(hook => Diary.Add($"{name}.{hook}"));

    /// <summary>Notes each of its hooks as it runs.</summary>
    sealed class Probe(Action<string> note) : Component
    {
        public Action? Updating { get; set; }

        protected override void OnWake() => note("wake");

        protected override void OnEnable() => note("enable");

        protected override void OnStart() => note("start");

        protected override void OnUpdate()
        {
            // Noted before the callback runs, so an update that throws has still left its mark.
            note("update");
            Updating?.Invoke();
        }

        protected override void OnLateUpdate() => note("late");

        protected override void OnDisable() => note("disable");

        protected override void OnDestroy() => note("destroy");

        protected override void OnQuit() => note("quit");
    }
}

/*
 * Checks how long a routine's wait lasts, what ends a routine early and whether one starts on an
 * inactive node. Steps writes "before" to the diary, yields a single wait and then writes "after",
 * so the diary tells how far a routine came. The tests run it on an Owner in the stage and move
 * time on by stepping the host.
 */
namespace Velmora.Engine.Tests;

public sealed class RoutineTests : StageTest
{
    /// <summary>
    /// Caps the stepping loop, and is also the count expected of a wait that makes no progress: at
    /// scale 0 the loop gives up at 200.
    /// </summary>
    const int Never = 200;

    [Theory]
    [InlineData("frame", 0, 1)]
    [InlineData("end of frame", 0, 1)]
    [InlineData("no seconds", 1, 1)]
    [InlineData("a second", 1, 60)]
    [InlineData("a second", 5, 12)]
    [InlineData("a second", 0, Never)]
    [InlineData("a real second", 0, 60)]
    [InlineData("a real second", 5, 60)]
    [InlineData("inner steps", 1, 60)]
    [InlineData("another routine", 1, 60)]
    public void A_wait_lasts(string kind, float scale, int expectedFrames)
    {
        var owner = InWorld(new Owner());
        // A scaled second takes 60 frames divided by the scale, so 12 at scale 5, while a real
        // second takes 60 at scale 0 and 5 alike.
        Clock.Scale = scale;
        var routine = owner.Run(
            Steps(
                kind switch
                {
                    "frame" => Wait.Frame,
                    "end of frame" => Wait.EndOfFrame,
                    "no seconds" => Wait.Seconds(0),
                    "a second" => Wait.Seconds(1),
                    "a real second" => Wait.RealSeconds(1),
                    "inner steps" => Wait.For(Steps(Wait.Seconds(1))),
                    _ => Wait.For(owner.Run(Steps(Wait.Seconds(1)))),
                }
            )
        );
        Assert.StartsWith("before", Told());

        int frames = 0;
        for (; !routine.IsDone && frames < Never; frames++)
            Host.Step();
        Assert.Equal(expectedFrames, frames);
    }

    [Theory]
    [InlineData("handle", "before")]
    [InlineData("all", "before")]
    [InlineData("deactivation", "before")]
    [InlineData("destruction", "before")]
    [InlineData("disabling", "before after")]
    public void A_routine_ends_for_good_by(string cause, string expected)
    {
        var owner = InWorld(new Node()).Add(new Owner());
        var routine = owner.Run(Steps(Wait.Seconds(1)));
        // Deactivation hides the parent and activates it again at once, so a missing "after" shows
        // that the routine does not come back with its node.
        Action interrupt = cause switch
        {
            "handle" => routine.Stop,
            "all" => owner.StopRoutines,
            "deactivation" => () => owner.Node.Parent!.Hidden().Active = true,
            "destruction" => () => owner.Node.Destroy(),
            _ => () => owner.Enabled = false,
        };
        interrupt();
        Host.Run(2);
        Assert.Equal(expected, Told());
    }

    [Fact]
    public void A_routine_that_stops_itself_runs_on_to_its_next_wait_and_one_that_throws_is_logged()
    {
        var owner = InWorld(new Owner());
        owner.Run(Stopping());
        owner.Run(Steps(Wait.Until(() => throw new InvalidOperationException("broken"))));
        Host.Step(5);
        Assert.Equal("before stopped", Told());
        ExpectError("broken");

        IEnumerator<Wait> Stopping()
        {
            yield return Wait.Frame;
            // Stopping takes hold at the next yield: the body still writes "stopped", but is not
            // resumed after that.
            owner.StopRoutines();
            Diary.Add("stopped");
            yield return Wait.Frame;
            Diary.Add("resumed");
        }
    }

    [Fact]
    public void A_routine_does_not_start_on_an_inactive_node()
    {
        // Run still returns a handle, already done, and not even the part before the first wait
        // runs.
        Assert.True(InWorld(new Owner().Hidden()).Run(Steps(Wait.Frame)).IsDone);
        Assert.Equal("", Told());
    }

    IEnumerator<Wait> Steps(Wait wait)
    {
        Diary.Add("before");
        yield return wait;
        Diary.Add("after");
    }

    /// <summary>A component that does nothing but run routines.</summary>
    sealed class Owner : Component;
}

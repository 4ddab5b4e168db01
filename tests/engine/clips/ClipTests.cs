/*
 * Tests ClipPlayer through Walk, a 0.3 second clip that moves a node and writes a word to the
 * diary at its start, middle and end. Each test steps the headless host, 1/60 second a frame, then
 * compares the node's pose with the words from Told, which also empties the diary.
 */
namespace Velmora.Engine.Tests;

public sealed class ClipTests : StageTest
{
    /// <summary>
    /// Times outside the clip are held to its ends, so -1 gives 0 and 120 gives 30. At 0.25 the
    /// second move is half done: 20.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0.05f, 5)]
    [InlineData(0.15f, 10)]
    [InlineData(0.25f, 20)]
    [InlineData(120, 30)]
    public void Sampling_takes_the_pose_at_once_and_fires_nothing(float time, float expectedX)
    {
        var player = InWorld(new ClipPlayer(Walk()));
        player.Sample("walk", time);
        Host.Step();
        Assert.Equal(expectedX, player.Node.Nudge.X, 0.01f);
        Assert.Equal("", Told());
    }

    /// <summary>
    /// At speed 100 the whole clip passes in one frame. Starting at 0.15 skips the events at 0 and
    /// 0.1. The second Play must not fire the start again.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "start middle end")]
    [InlineData(100, 0, "start middle end")]
    [InlineData(1, 0.15f, "end")]
    [InlineData(-1, 0.3f, "")]
    public void Events_fire_once_each_in_forward_play(float speed, float from, string expected)
    {
        var player = InWorld(new ClipPlayer(Walk()));
        (player.Default.Speed, player.Default.Time) = (speed, from);
        player.Play();
        player.Play();
        Host.Run(1);
        Assert.Equal(expected, Told());
        Assert.Equal((false, 0, speed < 0 ? 0 : 30), (player.IsPlaying, player.Default.Time, player.Node.Nudge.X));
    }

    [Fact]
    public void A_loop_fires_its_events_in_every_round_even_within_one_long_frame()
    {
        var player = InWorld(ClipPlayer.Auto(Walk().Loop()));
        // One frame at speed 39 covers 0.65 seconds: two full rounds and 0.05 of a third.
        player.Default.Speed = 39;
        Host.Step();
        Assert.Equal("start middle end start middle end start", Told());
    }

    [Fact]
    public void Another_clip_or_a_stop_rewinds_and_silences_a_clip_but_leaves_its_pose()
    {
        var player = InWorld(new ClipPlayer(Walk(), Clip.Named("fade").FadeOut(0.1f)));
        player.Play();
        Host.Step(3);
        player.Play("fade");
        Host.Run(1);
        Assert.Equal("start", Told());
        // Three frames are 0.05 seconds, half of the first move, and the fade leaves that position
        // alone.
        Assert.Equal(5, player.Node.Nudge.X, 0.01f);
        Assert.Equal((0, 0), (player["walk"].Time, player.Node.Alpha));
    }

    [Fact]
    public void An_end_event_can_start_its_own_clip_again()
    {
        var player = InWorld(new ClipPlayer());
        // Play is called from the clip's own last event, so the player must accept a restart while
        // it is finishing.
        player.Add(Clip.Named("beat").Call(Note("tick")).At(0.49f).Call(player.Play));
        player.Play();
        Host.Step(65);
        Assert.Equal("tick tick tick", Told());
    }

    [Fact]
    public void Disabling_freezes_a_clip_and_one_asked_for_while_hidden_plays_when_shown()
    {
        // The request made while hidden is kept, but its time does not run until the node is
        // active.
        var player = InWorld(new ClipPlayer(Walk()).Hidden());
        player.Play();
        Host.Run(1);
        player.Node.Active = true;
        Host.Step(3);
        player.Enabled = false;
        Host.Run(1);
        Assert.Equal("start", Told());

        player.Enabled = true;
        Host.Run(1);
        Assert.Equal("middle end", Told());
    }

    Action Note(string words) => () => Diary.Add(words);

    /// <summary>
    /// X goes from 0 to 10 by 0.1, rests until 0.2 and reaches 30 at 0.3.
    /// </summary>
    Clip Walk() =>
        Clip.Named("walk")
            .Call(Note("start"))
            .MoveTo(10, 0, 0.1f, Ease.Linear)
            .Then()
            .Call(Note("middle"))
            .Then(0.1f)
            .MoveTo(30, 0, 0.1f, Ease.Linear)
            .Then()
            .Call(Note("end"));
}

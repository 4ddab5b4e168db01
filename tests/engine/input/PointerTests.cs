/*
 * Scripts presses, moves and releases on a stage and checks what buttons and a scrolling list make
 * of them. A test puts its nodes on the canvas, feeds Host.Stage.Input and steps frames that take
 * the input up. Buttons from Noting write their word into the diary, so an empty Told() means that
 * no click got through.
 */
namespace Velmora.Engine.Tests;

public sealed class PointerTests : StageTest
{
    static readonly Vector2 Middle = Display.Size / 2;

    [Theory]
    [InlineData("plain", "click")]
    [InlineData("released elsewhere", "")]
    [InlineData("not interactable", "")]
    [InlineData("covered", "")]
    [InlineData("covered by a group that lets it through", "click")]
    [InlineData("covered by a shade with a cut-out", "click")]
    [InlineData("covered, but drawn in front", "click")]
    [InlineData("cropped away", "beneath")]
    public void A_click_reaches_the_topmost_button(string situation, string expected)
    {
        // The click lands on this blocking child, 50 wide, so it also has to find its way up to
        // the button.
        var button = Noting("click").Holding(new Node().Sized(50).Blocking());
        var holder = new Node(button) { Crops = situation == "cropped away" };
        var scene = OnCanvas(new Node(Noting("beneath"), holder));
        // The smaller depth wins over the later place in the tree: at -1 the button lies in front
        // of a cover added after it.
        holder.Depth(situation.Contains("in front") ? -1 : 0);
        // Even then the button hides the one below it: the expected text is empty, not "beneath".
        button.Interactable = situation != "not interactable";
        if (situation.StartsWith("covered", StringComparison.Ordinal))
        {
            var cover = new Shade(Color.Black).Sized(500).Blocking();
            scene.Add(new Node(cover) { LetsPointerThrough = situation.Contains("through") });
            if (situation.Contains("cut-out"))
                cover.CutOuts.Add(button);
        }

        Drag(new(5, 5), situation == "released elsewhere" ? new(400, 5) : new(5, 5));
        Assert.Equal(expected, Told());
    }

    [Fact]
    public void The_pointer_shows_a_hand_only_while_it_rests_on_something_to_press()
    {
        var button = OnCanvas(Noting("click"));
        Host.Stage.Input.Move(Middle);
        Host.Step();
        Assert.True(Host.ShowsPressable);

        button.Interactable = false;
        Host.Run(0.5);
        Assert.False(Host.ShowsPressable);
    }

    [Fact]
    public void A_click_within_one_frame_is_seen_going_down_and_then_up_with_every_place_it_passed()
    {
        var input = Host.Stage.Input;
        input.Press(new(1, 1));
        input.Move(new(2, 2));
        input.Release(new(3, 3));
        Host.Step();
        Assert.Equal((true, true, false), (Pointer.WentDown, Pointer.IsHeld, Pointer.WentUp));
        Host.Step();
        Assert.Equal((false, false, true), (Pointer.WentDown, Pointer.IsHeld, Pointer.WentUp));
        Assert.Equal([new(2, 2), new(3, 3)], Pointer.Trail);
    }

    [Fact]
    public void A_drag_scrolls_the_list_instead_of_clicking_and_glides_to_rest_inside_it()
    {
        var list = OnCanvas(new ScrollView(Noting("click").Sized(600, 1500)).Sized(600));
        Drag(new(0, -250), new(0, 50));
        // The drag itself gives 300, and the rest is the glide setting in. That ends at 900, the
        // 1500 of content less the 600 in view.
        Assert.InRange(list.Scrolled, 300, 400);
        Host.Run(4);
        Assert.Equal((900, ""), (list.Scrolled, Told()));

        Host.Stage.Input.Scroll(100);
        Host.Run(2);
        Assert.Equal(0, list.Scrolled);

        list.CanScroll = false;
        Drag(new(0, -250), new(0, 50));
        Assert.Equal((0, "click"), (list.Scrolled, Told()));
    }

    Button Noting(string words) => new Button(() => Diary.Add(words)).Sized(200);

    /// <summary>
    /// Takes offsets from the middle of the display. The press gets a frame before the first move,
    /// and the last move shares its frame with the release.
    /// </summary>
    void Drag(Vector2 from, Vector2 to)
    {
        var input = Host.Stage.Input;
        input.Press(Middle + from);
        for (int step = 0; step <= 5; step++)
        {
            Host.Step();
            input.Move(Middle + Vector2.Lerp(from, to, step / 5f));
        }
        input.Release(Middle + to);
        Host.Step();
    }
}

/*
 * Checks where nodes end up: anchors, reparenting, flows and grids, and the movement that damping
 * and physics give them. Layout tests build a small tree, let it settle and compare display
 * rectangles through AssertRect, which measures from the bottom left corner. The damping tests
 * call Maths directly and carry value and velocity from frame to frame themselves.
 */
namespace Velmora.Engine.Tests;

public sealed class PlacementTests : StageTest
{
    [Fact]
    public void Anchored_rectangles_follow_their_parent_at_once()
    {
        var filled = new Node().Fill(10, 20, 30, 40);
        var pinned = new Node().Sized(100, 50).Pin(Anchor.TopRight, -5, -5);
        var panel = OnCanvas(new Node(filled, pinned).Sized(400, 200).Pin(Anchor.BottomLeft));
        // The margins are left, top, right and bottom: 400 - 10 - 30 = 360 wide, 200 - 20 - 40 =
        // 140 high, 40 above the bottom. No frame is stepped before reading.
        AssertRect(filled, 10, 40, 360, 140);

        panel.Size = new(600, 300);
        AssertRect(filled, 10, 40, 560, 240);
        // 600 - 5 - 100 = 495 and 300 - 5 - 50 = 245.
        AssertRect(pinned, 495, 245, 100, 50);
    }

    [Fact]
    public void A_node_can_keep_its_world_pose_under_a_new_parent_and_canvases_follow_the_camera()
    {
        var node = InWorld(new Node().At(1, 2));
        node.MoveTo(InWorld(new Node().At(1, 0).Turned(90).Scaled(2)), keepWorldPose: true);
        // The node stood 2 above the new parent. Turned back by 90 degrees and halved, (0, 2)
        // becomes the local (1, 0), with angle and scale undoing the parent's.
        Assert.True(Vector3.Distance(new(1, 0, 0), node.Position) < 1e-4f);
        Assert.Equal(-90, node.Angle, 0.01f);
        Assert.Equal(0.5f, node.Scale.X);

        var corner = OnCanvas(new Node().Sized(100).Pin(Anchor.TopLeft));
        Camera.Main.Position += new Vector3(3, 1, 0);
        Camera.Main.Size = 5;
        AssertRect(corner, 0, 2632, 100, 100);
    }

    [Fact]
    public void Nested_flows_fit_their_active_children_and_keep_their_places_when_disabled()
    {
        Node first = new Node().Sized(100, 40),
            second = new Node().Sized(60, 20),
            last = new Node().Sized(50, 50);
        var row = Flow.Row(10, first, new Node().Sized(999).Hidden(), second);
        var column = OnCanvas(Flow.Column(5, row, last).Pin(Anchor.BottomLeft));
        Host.Step();
        // Width is 100 + 10 + 60, as the hidden node takes neither room nor gap. Height is 40 + 5
        // + 50, with the row on top and its children centred across it.
        AssertRect(column, 0, 0, 170, 95);
        AssertRect(second, 110, 65, 60, 20);
        AssertRect(last, 60, 0, 50, 50);

        row.Enabled = false;
        first.Active = false;
        Host.Step();
        // A disabled row leaves its children where they were, even though one of them has gone.
        AssertRect(second, 110, 65, 60, 20);

        row.Enabled = true;
        // Arranges without stepping a frame. Only second is left in the row, giving 60 by 20 + 5 +
        // 50.
        Arranger.Settle();
        AssertRect(column, 0, 0, 60, 75);
    }

    [Fact]
    public void A_grid_wraps_its_rows_and_can_centre_the_last()
    {
        Node[] cells = [new Node().Sized(100), new Node().Sized(100), new Node().Sized(100)];
        var grid = new Grid(2, new(100), new(10)) { Fit = Fit.Both, CentersLastRow = true };
        OnCanvas(grid.Holding(cells).Pin(Anchor.BottomLeft));
        Host.Step();
        AssertRect(cells[1], 110, 110, 100, 100);
        // Two columns make the grid 210 wide, so a lone cell starts at (210 - 100) / 2 = 55.
        AssertRect(cells[2], 55, 0, 100, 100);
    }

    [Fact]
    public void Smooth_damping_arrives_without_overshoot_and_bears_a_frame_of_no_length()
    {
        // At 500 a second the value would pass its target of 10 in the second frame if nothing
        // held it back.
        float value = 0,
            velocity = 500;
        Assert.Equal(0, Maths.SmoothDamp(value, 10, ref velocity, 0.3f, 0));
        for (int frame = 0; frame < 120; frame++)
            Assert.InRange(value = Maths.SmoothDamp(value, 10, ref velocity, 0.3f, 1 / 60f), 0, 10);
        Assert.Equal(10, value, 0.01f);
    }

    [Fact]
    public void Smooth_damping_with_a_top_speed_crosses_a_long_way_no_faster_and_still_arrives()
    {
        float value = 0,
            velocity = 0;
        List<float> steps = [];
        for (int frame = 0; frame < 300; frame++)
        {
            float before = value;
            value = Maths.SmoothDamp(value, 100_000, ref velocity, 0.1f, 1 / 60f, maxSpeed: 30_000);
            steps.Add(value - before);
        }

        // Unbounded, the first frame alone would cover about 4 500.
        Assert.Equal(500, steps[0], 0.01f);
        Assert.All(steps, step => Assert.InRange(step, 0, 500.01f));
        Assert.InRange(velocity, -30_000, 30_000);
        // At 500 a frame the way takes at least 200 frames, which leaves up to 100 for settling.
        Assert.Equal(100_000, value, 0.01f);
    }

    [Fact]
    public void A_body_flies_its_arc_only_while_physics_is_on_and_a_ray_finds_the_nearest_sphere()
    {
        var shot = InWorld(new Body { Velocity = new(2, 0, -5), Acceleration = new(0, 0, 10) }.With(new Sphere(0.5f)));
        var target = InWorld(new Sphere(0.5f).At(2, 0).Depth(-1));
        Host.Run(1);
        Assert.Equal(Vector3.Zero, shot.Node.Position);

        Physics.Simulates = true;
        Host.Run(1);
        // After one second x is 2, and z is -5 + 10 / 2 = 0.
        Assert.True(Vector3.Distance(new(2, 0, 0), shot.Node.Position) < 0.06f);
        // Both spheres lie under this point, and the target at depth -1 is the nearer one.
        Assert.Same(target, Physics.SphereAt(Camera.Main.WorldToDisplay(new(2.3f, 0, 0))));
        // 0.4 off on both axes is 0.57 from the centre: within the sphere's square, but outside
        // its radius.
        Assert.Null(Physics.SphereAt(Camera.Main.WorldToDisplay(new(2.4f, 0.4f, 0))));
    }

    static void AssertRect(Node node, float left, float bottom, float width, float height)
    {
        var rect = node.DisplayRect;
        Assert.Equal(
            new(new(left, bottom), new(width, height)),
            new Rect(Vector2.Round(rect.Min), Vector2.Round(rect.Size))
        );
    }
}

/*
 * Compares a picture that is kept between frames and redrawn only where it changed with the same
 * stage drawn whole. A test places nodes, calls RunFrame to advance them, then Update to bring the
 * kept surface up to date, and compares its bytes with a whole drawing of the same moment. Damage,
 * Rests and the frame counters tell whether work was really saved, since a picture redrawn in full
 * each time would match as well. Where frames are put in a window, a further surface plays its
 * part and receives only the changed places.
 */
using SkiaSharp;

namespace Velmora.Engine.Tests;

public sealed class KeptPictureTests : StageTest, IDisposable
{
    /// <summary>
    /// The stage is 1536 units wide, so a pixel is about 5.7 units and the 480 rows show about 2731
    /// units. Backgrounds 2800 or 3000 units high therefore cover the whole height.
    /// </summary>
    const int Width = 270;
    const int Height = 480;

    static readonly Sprite Square = new(
        "square",
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><rect width="10" height="10" fill="#f00"/></svg>"""
    );

    static readonly Sprite BlueSquare = new(
        "blue square",
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><rect width="10" height="10" fill="#00f"/></svg>"""
    );

    static readonly Sprite Stripes = new(
        "stripes",
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><rect width="10" height="10" fill="#ff0"/><path d="M1 0h1v10h-1zM3 0h1v10h-1zM6 0h1v10h-1zM8 0h1v10h-1z"/></svg>"""
    );

    /// <summary>
    /// The border of 5 at either end takes in the rounding, so the ends keep their shape while the
    /// middle stretches.
    /// </summary>
    static readonly Sprite Pill = new(
        "pill",
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 20 10" data-border="5 0 5 0"><rect width="20" height="10" rx="5" fill="#00f"/></svg>"""
    );

    readonly KeptPicture kept = new();
    /// <summary>
    /// Both surfaces need the same size and pixel format, because they are compared byte by byte.
    /// </summary>
    readonly SKSurface keptSurface = SKSurface.Create(new SKImageInfo(Width, Height));
    readonly SKSurface wholeSurface = SKSurface.Create(new SKImageInfo(Width, Height));

    [Fact]
    public void A_kept_picture_matches_one_drawn_whole_in_every_frame_while_some_things_move()
    {
        var button = new Node(new Shade(Color.White.WithAlpha(0.2f))).Sized(200).At(-300, 0);
        var counter = new Label(new(40) { Outline = 0.1f }, "0");
        var flag = new Picture(Square).Sized(200).At(-400, 900);
        OnCanvas(
            new Node(
                new Picture(Square).Sized(300).At(0, 600),
                flag,
                new Node(new Picture(Square).Fill()) { Look = Look.Shine(0.3f) }
                    .Sized(150)
                    .At(-400, -500)
                    .With(ClipPlayer.Auto(Clip.Named("Shine").Scale(1, 1.2f, 0.4f).Loop())),
                new Node(new Picture(Square).Fill()) { Look = Look.Hologram(Color.White) }
                    .Sized(150)
                    .At(400, -500),
                new Picture(Pill).Sized(300, 80).At(300, 900),
                new Node(new Picture(Pill) { Tint = Color.Black.WithAlpha(0.4f) }.Sized(120, 40), counter)
                {
                    Batches = true,
                }.At(0, -900),
                button,
                new Shade(Color.Black.WithAlpha(0.5f)) { CutOuts = { button }, CutOutRadius = 20 }.Sized(1400),
                new Particles(
                    new(Square)
                    {
                        Rate = 20,
                        Loops = true,
                        Size = 20,
                        Speed = 200,
                    }
                ).At(0, 300)
            )
        );

        int partial = 0;
        for (int frame = 0; frame < 90; frame++)
        {
            // The button moves by six units a frame, about one pixel, and the hole that it cuts
            // has to follow. The shade itself stays where it is, yet its pixels change all the
            // same.
            button.Position = new(-300 + frame * 6, 0, 0);
            if (frame % 20 == 0)
                counter.Text = $"{frame}";
            flag.Sprite = frame / 10 % 2 == 0 ? Square : BlueSquare;
            Host.Stage.RunFrame(1 / 30.0);
            kept.Update(Host.Stage, keptSurface.Canvas, new(Width, Height));
            // Places that overlap count twice in this sum, which can only make a frame look less
            // partial than it was.
            if (kept.Damage.Sum(place => place.Width * place.Height) < Width * Height)
                partial++;
            Assert.Equal(Whole(), Pixels(keptSurface));
        }
        // Without this, a picture that redrew everything in each frame would pass.
        Assert.True(partial > 30, $"Only {partial} frames were drawn in part.");
    }

    [Fact]
    public void A_frame_in_which_nothing_changed_draws_nothing_and_a_move_redraws_only_around_it()
    {
        OnCanvas(new Picture(Square).Sized(600).At(0, 600));
        var mover = OnCanvas(new Picture(Square).Sized(100).At(-400, -600));
        OnCanvas(new Label(new(60), "Still"));

        Host.Stage.RunFrame(1 / 60.0);
        Assert.True(Update());
        // The first update has nothing to keep yet, so the whole picture counts as damage.
        Assert.Equal([new(0, 0, Width, Height)], kept.Damage);
        // A page of bakes that grew in the first frame is a new image in the second.
        Host.Stage.RunFrame(1 / 60.0);
        Update();
        Host.Stage.RunFrame(1 / 60.0);
        Assert.False(Update());

        // A unit is 270 / 1536 of a pixel, so the square covers x 55.9 to 73.5 and then 64.7 to 82.3, and y 336.6 to
        // 354.2, and a smoothed edge may reach two pixels further.
        mover.Node.Position = new(-350, -600, 0);
        Host.Stage.RunFrame(1 / 60.0);
        Assert.True(Update());
        // The old place has to be wiped and the new one painted. As the two overlap between x 64.7
        // and 73.5, they are expected back as one place.
        var place = Assert.Single(kept.Damage);
        Assert.InRange(place.Left, 52, 55);
        Assert.InRange(place.Right, 83, 86);
        Assert.InRange(place.Top, 333, 336);
        Assert.InRange(place.Bottom, 355, 358);
        Assert.Equal(Whole(), Pixels(keptSurface));

        // The moved square is now part of what is kept, so a frame without a move draws nothing
        // again.
        Host.Stage.RunFrame(1 / 60.0);
        Assert.False(Update());
    }

    [Fact]
    public void Two_moves_that_overlap_only_at_a_corner_are_redrawn_apart_and_the_overlap_comes_out_the_same()
    {
        // A floating island beside a bank that wobbles: their places overlap in a corner, and their union would be
        // mostly pixels that did not change.
        var island = OnCanvas(new Picture(Square).Sized(600).At(0, 0));
        // The island reaches down and left to -300 and the bank up and right to -250, so they
        // share a corner of 50 units. The bank is half transparent and would come out too strong
        // there if it were painted twice without a wipe in between.
        var bank = OnCanvas(
            new Picture(BlueSquare) { Tint = Color.White.WithAlpha(0.5f) }
                .Sized(400)
                .At(-450, -450)
        );
        Host.Stage.RunFrame(1 / 60.0);
        Update();
        Host.Stage.RunFrame(1 / 60.0);
        Update();

        // Each step moves the two apart by 10 units, which leaves 20 of the shared 50 in the third
        // frame. A few more steps would part them, and the overlap would no longer be tested.
        for (int frame = 1; frame <= 3; frame++)
        {
            island.Node.Position = new(0, 10 * frame, 0);
            bank.Node.Position = new(-450 - 10 * frame, -450, 0);
            Host.Stage.RunFrame(1 / 60.0);
            Assert.True(Update());
            Assert.Equal(2, kept.Damage.Count);
            var union = SKRectI.Union(kept.Damage[0], kept.Damage[1]);
            Assert.True(kept.Damage[0].IntersectsWith(kept.Damage[1]), "The fixture's places no longer overlap.");
            // The island takes about 105 x 105 pixels and the bank 70 x 70, some 16,000 together,
            // against 167 x 167, or 27,900, for their union. That is well below the three quarters
            // allowed.
            Assert.True(
                kept.Damage.Sum(place => place.Width * place.Height) < union.Width * union.Height * 3 / 4,
                $"{string.Join(", ", kept.Damage)} against their union {union}."
            );
            Assert.Equal(Whole(), Pixels(keptSurface));
        }
    }

    [Theory]
    [InlineData(false, "")]
    [InlineData(true, "")]
    [InlineData(true, "above it")]
    [InlineData(true, "on it")]
    public void A_float_on_whole_pixels_is_drawn_again_only_as_it_reaches_the_next_pixel(bool onWhole, string look)
    {
        OnCanvas(new Picture(BlueSquare) { Fit = PictureFit.Stretch }.Sized(1600, 3000));
        // On a parent that floats, as an island does, with children of its own: a picture, a shade, and a picture with
        // a look that a shader draws; perhaps all under a look too. A unit is 270 / 1536 of a pixel.
        Node island = new Node(
            new Picture(Square).Sized(300).At(0, 40),
            new Shade(Color.Hex(0x00FF00)).Sized(123, 77).At(-250, -150),
            new Node(new Picture(Square).Fill()) { Look = Look.Shine(0.3f) }
                .Sized(150)
                .At(250, -150)
        ).Sized(300).With(ClipPlayer.Auto(Clip.Named("Afloat").MoveTo(0, 25, 2, Ease.Linear).Loop()));
        if (look == "on it")
            island.Look = Look.Shine(0.2f);
        // The look sits either on the floating node itself or on a parent that stands still, so
        // the steps by whole pixels have to agree with the whole drawing in both cases.
        OnCanvas(look == "above it" ? new Node(island) { Look = Look.Shine(0.2f) }.Sized(1000) : island);
        island.MovesOnWholePixels = onWhole;
        // Two frames go by before counting starts, as a page of bakes that grew in the first is a
        // new image in the second and would count as a change.
        Host.Stage.RunFrame(1 / 60.0);
        Update();
        Host.Stage.RunFrame(1 / 60.0);
        Update();

        int drawn = 0;
        // At the pace of idle motion, each frame due.
        for (int frame = 1; frame <= 12; frame++)
        {
            // Twelve of these frames run through one second of a clip that takes two, so the
            // island does not jump back to its start while frames are counted.
            Host.Stage.RunFrame(1 / 12.0);
            if (Update())
                drawn++;
            Assert.Equal(Whole(), Pixels(keptSurface));
        }

        // Twelve steps of a sixth of a pixel cross two pixels.
        Assert.InRange(drawn, onWhole ? 1 : 12, onWhole ? 3 : 12);
    }

    [Fact]
    public void On_a_float_on_whole_pixels_what_moves_of_itself_still_moves_by_less_than_a_pixel()
    {
        OnCanvas(new Picture(BlueSquare) { Fit = PictureFit.Stretch }.Sized(1600, 3000));
        // Yellow stripes on the island that breathe, as a hero's parts do, by less than half a pixel each way.
        Node breathing = new Picture(Stripes).Sized(1000).At(0, -500);
        breathing.With(ClipPlayer.Auto(Clip.Named("Breathe").ScaleTo(1.0025f, 1).Then().ScaleTo(1, 1).Loop()));
        var island = OnCanvas(
            new Node(new Picture(Square).Sized(300).At(0, 400), breathing)
                .Sized(300)
                .With(ClipPlayer.Auto(Clip.Named("Afloat").MoveTo(0, 25, 2, Ease.Linear).Loop()))
        );
        island.MovesOnWholePixels = true;

        // Only the stripes have any green, and its sum changes with their size, not with their place.
        HashSet<long> greens = [];
        // These frames cover two seconds, which is one whole breath: a second to grow and a second
        // to shrink.
        for (int frame = 1; frame <= 24; frame++)
        {
            Host.Stage.RunFrame(1 / 12.0);
            Update();
            using var pixels = keptSurface.PeekPixels();
            long green = 0;
            // Green is the second of the four bytes in both RGBA and BGRA memory, so this sum is
            // right whichever of the two the platform uses.
            foreach (var pixel in pixels.GetPixelSpan<SKColor>())
                green += pixel.Green;
            greens.Add(green);
            Assert.Equal(Whole(), Pixels(keptSurface));
        }

        // Put on whole pixels, they would be copied at their own size, and hold still.
        Assert.True(greens.Count > 1, "What breathes was drawn alike in every frame.");
    }

    [Fact]
    public void What_appears_and_goes_is_drawn_and_wiped()
    {
        OnCanvas(new Picture(Square).Sized(600).At(0, 600));
        var popup = OnCanvas(new Shade(Color.White).Sized(400).At(0, -300));
        // The popup is hidden before the first update and so is missing from the kept picture,
        // which makes each of the three switches below a real change.
        popup.Node.Active = false;
        Host.Stage.RunFrame(1 / 60.0);
        Update();

        foreach (bool shown in (bool[])[true, false, true])
        {
            popup.Node.Active = shown;
            Host.Stage.RunFrame(1 / 60.0);
            Assert.True(Update());
            Assert.Equal(Whole(), Pixels(keptSurface));
        }
    }

    [Theory]
    [InlineData("alone", 10, 12, true)]
    [InlineData("beside a slide that ends", 60, 60, false)]
    [InlineData("with a slide that ends below it", 60, 60, false)]
    [InlineData("while the player moves the pointer", 60, 60, false)]
    [InlineData("played from beside it", 10, 12, true)]
    [InlineData("played from beside it, with a slide played from beside it below it", 60, 60, false)]
    public void A_looping_motion_alone_is_shown_twelve_times_a_second(string how, int least, int most, bool rests)
    {
        bool fromBeside = how.StartsWith("played from beside it");
        Node moved = new(new Picture(Square).Sized(200));
        var bob = Clip.Named("Bob").MoveTo(0, 100, 1, Ease.Linear).Then().MoveTo(0, 0, 1, Ease.Linear).Loop();
        // The slide takes five seconds and the test counts over one, so it is under way in all the
        // counted frames.
        var slide = Clip.Named("Slide").MoveTo(500, 300, 5);
        // A figure's parts are moved by players that lie beside them, not above them.
        var bobbing = fromBeside
            ? OnCanvas(
                new Node(
                    moved,
                    new Node().With(
                        ClipPlayer.Auto(
                            Clip.Named("Bob")
                                .On(moved)
                                .MoveTo(0, 100, 1, Ease.Linear)
                                .Then()
                                .MoveTo(0, 0, 1, Ease.Linear)
                                .Loop()
                        )
                    )
                ).At(-300, 0)
            )
            : OnCanvas(moved.With(ClipPlayer.Auto(bob)).At(-300, 0));
        // Two of the slide cases end in "below it", and fromBeside tells them apart. Without that
        // check, the slide that lies on its own part would be caught here and never reach its
        // branch below.
        if (how.EndsWith("below it") && fromBeside)
        {
            Node part = new Picture(Square).Sized(100);
            moved.Add(part);
            bobbing.Add(new Node().With(ClipPlayer.Auto(Clip.Named("Slide").On(part).MoveTo(500, 300, 5))));
        }
        else if (how == "beside a slide that ends")
            OnCanvas(new Picture(Square).Sized(200).With(ClipPlayer.Auto(slide)));
        else if (how == "with a slide that ends below it")
            bobbing.Add(new Picture(Square).Sized(100).With(ClipPlayer.Auto(slide)));
        Host.Stage.RunFrame(1 / 60.0);
        Update();

        int shown = 0;
        for (int frame = 0; frame < 60; frame++)
        {
            // The pointer goes to a different place each time, so that each frame follows an
            // actual movement.
            if (how == "while the player moves the pointer")
                Host.Stage.Input.Move(new(100 + frame, 100));
            Host.Stage.RunFrame(1 / 60.0);
            if (Update())
            {
                shown++;
                // Frames that are held back are not compared, because the kept picture then lags
                // behind the stage.
                Assert.Equal(Whole(), Pixels(keptSurface));
            }
        }
        Assert.InRange(shown, least, most);
        Assert.Equal(rests, kept.Rests);
    }

    [Fact]
    public void A_frame_drawn_straight_is_handed_over_once_its_world_is_drawn_and_before_its_canvases()
    {
        // The world's square moves, so that the layer of what holds still cannot hold it, while the row above it can;
        // the slide over them keeps the picture in motion.
        float zoom = Host.Stage.Camera.Zoom;
        // Dividing by the camera's zoom turns canvas units into world units: the square shows 600
        // canvas units wide, and in the loop it shifts to and fro by one.
        var square = InWorld(new Picture(Square).Sized(600 / zoom));
        for (int i = -2; i <= 2; i++)
            OnCanvas(new Picture(BlueSquare).Sized(100).At(i * 300, 1000));
        var slide = OnCanvas(
            new Picture(BlueSquare) { Fit = PictureFit.Stretch, Tint = Color.White.WithAlpha(0.5f) }.Sized(1536, 2000)
        );
        // The callback runs in the midst of Update and reads the surface as it stands at that
        // moment, which must be the world's red without the blue of the canvases.
        List<SKColor> handedOver = [];
        using KeptPicture handing = new() { HandOver = () => handedOver.Add(Middle(keptSurface)) };
        int straight = 0;
        for (int frame = 0; frame < 60; frame++)
        {
            square.Node.Position = new(frame % 2 / zoom, 0, 0);
            slide.Node.Position = new(0, frame * 4, 0);
            Host.Stage.RunFrame(1 / 30.0);
            int before = handedOver.Count;
            handing.Update(Host.Stage, keptSurface.Canvas, null, new(Width, Height));
            // Frames without a hand-over are not examined here; the range after the loop allows at
            // most ten of them.
            if (handedOver.Count > before)
            {
                straight++;
                // One update may hand over only once. When it returns, the half transparent slide
                // lies over the red, which turns FF0000 into 7F0080.
                Assert.Equal(before + 1, handedOver.Count);
                Assert.Equal(new SKColor(0xFF, 0, 0), handedOver[^1]);
                Assert.Equal(new SKColor(0x7F, 0, 0x80), Middle(keptSurface));
            }
        }
        Assert.InRange(straight, 50, 60);
        Assert.InRange(handing.FramesOverStill, 20, straight);
    }

    [Fact]
    public void Frames_in_motion_are_drawn_over_what_held_still_until_it_changes_or_a_move_comes_beneath_it()
    {
        // The slide is so wide that each of its frames changes more than half of the picture, which is then in motion.
        OnCanvas(new Picture(Square) { Fit = PictureFit.Stretch }.Sized(1536, 2800));
        // Its 1600 units take 281 of the 480 rows, or 59% of the picture.
        var slide = OnCanvas(
            new Picture(BlueSquare) { Fit = PictureFit.Stretch, Tint = Color.White.WithAlpha(0.5f) }.Sized(1536, 1600)
        );
        // The list at the end is more than a convenience: Select is lazy, so without it no square
        // would be on the canvas until something read the row.
        var row = Enumerable
            .Range(-1, 3)
            .Select(i =>
                OnCanvas(
                    new Picture(BlueSquare) { Tint = Color.White.WithAlpha(0.5f) }
                        .Sized(300)
                        .At(i * 400, 1100)
                )
            )
            .ToList();
        int served = 0;
        for (int frame = 0; frame < 240; frame++)
        {
            // One of the still squares turns red in frame 120, and the slide reaches them from below in frame 212.
            slide.Node.Position = new(0, -700 + frame * 4, 0);
            if (frame == 120)
                row[1].Sprite = Square;
            Host.Stage.RunFrame(1 / 30.0);
            // The counter runs on from frame to frame, so a rise across one update tells that this
            // very frame used the layer.
            int before = kept.FramesOverStill;
            // The last canvas receives the same frame drawn whole, so Whole is not needed for the
            // comparison.
            kept.Update(Host.Stage, keptSurface.Canvas, null, new(Width, Height), wholeSurface.Canvas);
            Assert.True(Pixels(wholeSurface).AsSpan().SequenceEqual(Pixels(keptSurface)), $"Frame {frame} differs.");
            if (kept.FramesOverStill > before)
                served++;
        }
        // Too few would mean that the layer goes unused; too many, that it stays in use after the
        // change in frame 120 or once the slide's top has passed the row's lower edge at 950
        // units.
        Assert.InRange(served, 90, 160);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Calm_frames_at_rest_are_put_from_memory_and_the_kept_picture_catches_up_once_the_player_acts(bool puts)
    {
        // An island that bobs and a countdown that ticks over it, then a panel that the player's press slides in.
        var island = new Picture(Square).Sized(300).At(0, 200);
        island.With(ClipPlayer.Auto(Clip.Named("Afloat").MoveTo(0, 40, 0.5f).Then().MoveTo(0, 0, 0.5f).Loop()));
        OnCanvas(new Node(new Picture(BlueSquare).Sized(1000).At(0, 300), island));
        var countdown = OnCanvas(new Label(new(60), "9"));
        var panel = OnCanvas(
            new Picture(BlueSquare) { Tint = Color.White.WithAlpha(0.5f) }
                .Sized(400)
                .At(-900, -600)
        );
        // This surface acts as the window. It gets only the places named as changed, so one that
        // was left out shows up as an old patch.
        using var window = SKSurface.Create(new SKImageInfo(Width, Height));
        int putFrames = 0;
        kept.PutInWindow = (memory, places) =>
        {
            // Each offer is counted, accepted or not. A refusal has to bring the same frame out
            // through the kept picture instead.
            putFrames++;
            if (!puts)
                return false;
            // The image is built on the pixels handed in, and it is used and disposed of before
            // the call returns.
            using var drawn = SKImage.FromPixels(memory);
            foreach (var place in places)
                window.Canvas.DrawImage(drawn, place, place, SKSamplingOptions.Default);
            return puts;
        };
        for (int frame = 0; frame < 150; frame++)
        {
            if (frame == 40)
                countdown.Text = "8";
            // From here on the player acts. The panel starts mostly outside the left edge, which
            // is at -768, and comes in by 10 units a frame.
            if (frame == 100)
                Host.Stage.Input.Move(new(100, 100));
            if (frame >= 100)
                panel.Node.Position = new(-900 + (frame - 100) * 10, -600, 0);
            Host.Stage.RunFrame(1 / 30.0);
            var drawn = kept.Update(Host.Stage, keptSurface.Canvas, null, new(Width, Height));
            // A frame that was put has already reached the window through the callback; one that
            // was kept is copied here, from its damaged places alone.
            if (drawn == KeptPicture.Drawn.Kept)
            {
                using var shown = keptSurface.Snapshot();
                foreach (var place in kept.Damage)
                    window.Canvas.DrawImage(shown, place, place, SKSamplingOptions.Default);
            }
            if (drawn != KeptPicture.Drawn.Nothing)
                Assert.True(Whole().AsSpan().SequenceEqual(Pixels(window)), $"Frame {frame} differs.");
            // Moving the panel is no calm frame, and a frame for the player comes out of the kept picture.
            if (frame >= 100)
                Assert.NotEqual(KeptPicture.Drawn.Put, drawn);
        }
        // Offers that the callback refused must not count as put.
        Assert.Equal(puts ? putFrames : 0, kept.FramesPut);
        Assert.False(kept.Rests);
        // At twelve frames a second, the 100 frames of a thirtieth before the player acts have
        // room for 40.
        Assert.InRange(putFrames, 25, 40);
        // The loop compares only the window. This looks at the kept surface itself, which the put
        // frames had passed by, and shows that it has caught up.
        Assert.Equal(Whole(), Pixels(keptSurface));
    }

    [Fact]
    public void Calm_frames_at_rest_are_put_over_what_held_still_beneath_them_until_it_changes()
    {
        // A floating island over a see-through panel over a backdrop, with a label that holds still over the island,
        // and a row of badges.
        OnCanvas(new Picture(Square) { Fit = PictureFit.Stretch }.Sized(1536, 2800));
        for (int i = -1; i <= 1; i++)
            OnCanvas(new Picture(Pill).Sized(200, 100).At(i * 300, -800));
        var panel = OnCanvas(
            new Picture(BlueSquare) { Fit = PictureFit.Stretch, Tint = Color.White.WithAlpha(0.5f) }.Sized(900, 700)
        );
        var island = OnCanvas(new Picture(Pill) { Tint = Color.White.WithAlpha(0.7f) }.Sized(500, 250));
        island.Node.With(
            ClipPlayer.Auto(
                Clip.Named("Afloat").MoveTo(0, 33, 2, Ease.Linear).Then().MoveTo(0, 0, 2, Ease.Linear).Loop()
            )
        );
        OnCanvas(new Label(new(60), "Home"));
        using var window = SKSurface.Create(new SKImageInfo(Width, Height));
        kept.PutInWindow = (memory, places) =>
        {
            using var drawn = SKImage.FromPixels(memory);
            foreach (var place in places)
                window.Canvas.DrawImage(drawn, place, place, SKSamplingOptions.Default);
            return true;
        };
        // One count for each half, so that the layer's first use and its return after the panel's
        // change are judged apart: frame / 150 is 0 up to frame 149 and 1 from then on.
        var served = new int[2];
        for (int frame = 0; frame < 300; frame++)
        {
            // The panel beneath the island changes once, halfway.
            if (frame == 150)
                panel.Tint = Color.White.WithAlpha(0.6f);
            Host.Stage.RunFrame(1 / 30.0);
            int before = kept.CalmFramesOverStill;
            var drawn = kept.Update(Host.Stage, keptSurface.Canvas, null, new(Width, Height), wholeSurface.Canvas);
            if (drawn == KeptPicture.Drawn.Kept)
            {
                using var shown = keptSurface.Snapshot();
                foreach (var place in kept.Damage)
                    window.Canvas.DrawImage(shown, place, place, SKSamplingOptions.Default);
            }
            if (drawn != KeptPicture.Drawn.Nothing)
            {
                // This comparison has to come first: Update has just drawn the frame whole into
                // wholeSurface, and Whole in the next line draws over it.
                Assert.True(Pixels(wholeSurface).AsSpan().SequenceEqual(Pixels(window)), $"Frame {frame} differs.");
                Assert.True(Whole().AsSpan().SequenceEqual(Pixels(window)), $"Frame {frame} is not the stage.");
            }
            if (kept.CalmFramesOverStill > before)
                served[frame / 150]++;
        }
        // Once frames have been put for a second, the layer is drawn when what it holds has held still for another, and
        // serves every frame after. The panel's change is no calm frame; once frames are put again, a layer without
        // the panel serves at once.
        Assert.InRange(served[0], 60, 100);
        Assert.InRange(served[1], 90, 125);
        Assert.True(kept.FramesPut > 60, $"Only {kept.FramesPut} frames were put.");
    }

    /// <summary>
    /// The class names IDisposable again, so a call through that interface arrives here instead of
    /// at the base class. The base's own cleanup therefore has to be called from here, after the
    /// surfaces are gone.
    /// </summary>
    void IDisposable.Dispose()
    {
        kept.Dispose();
        keptSurface.Dispose();
        wholeSurface.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Advances nothing itself, so RunFrame has to come first. True means that something was drawn.
    /// </summary>
    bool Update() => kept.Update(Host.Stage, keptSurface.Canvas, new(Width, Height));

    /// <summary>
    /// Draws the stage as it stands, without advancing time, so that the result belongs to the same
    /// moment as the update before it. What wholeSurface held is lost.
    /// </summary>
    byte[] Whole()
    {
        Host.Stage.Draw(wholeSurface.Canvas, new(Width, Height));
        return Pixels(wholeSurface);
    }

    /// <summary>
    /// Reads pixel 135, 240, where the stage's origin lies.
    /// </summary>
    static SKColor Middle(SKSurface surface)
    {
        using var pixels = surface.PeekPixels();
        return pixels.GetPixelColor(Width / 2, Height / 2);
    }

    /// <summary>
    /// The copy is needed, because the peeked pixels are the surface's own memory, which the next
    /// drawing changes.
    /// </summary>
    static byte[] Pixels(SKSurface surface)
    {
        using var pixels = surface.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }
}

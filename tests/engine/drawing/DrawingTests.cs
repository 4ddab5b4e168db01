/*
 * Draws small scenes through a headless host and checks single pixels, the order in which graphics
 * were drawn, or the number of live particles. A test adds nodes to the world or a canvas, then
 * reads colours with PixelAt, in stage units with the origin in the middle and y pointing up, or
 * decodes a picture of 384 x 683, where four units make a pixel. Tests about motion run frames
 * before they look.
 */
using SkiaSharp;

namespace Velmora.Engine.Tests;

public sealed class DrawingTests : StageTest
{
    static readonly Color Red = new(1, 0, 0);
    static readonly Color Green = new(0, 1, 0);
    static readonly Color Blue = new(0, 0, 1);

    /// <summary>Red above, white below.</summary>
    readonly Sprite flag = new(
        "flag",
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><path d="M0 0h10v10H0z" fill="#fff"/><path d="M0 0h10v5H0z" fill="#f00"/></svg>"""
    );

    [Fact]
    public void The_world_is_drawn_by_depth_beneath_canvases_in_their_order()
    {
        // Red is added first and still covers green at 400, because the smaller depth lies in
        // front. Green shows at 650, where red has ended.
        InWorld(new Shade(Red).Sized(6).Depth(-1));
        InWorld(new Shade(Green).Sized(8).Depth(1));
        InWorld(new Canvas(order: 1).Holding(new Shade(Blue).Sized(100)));
        // Depth works alike within a canvas: white hides green at 75 but not at 150. Blue covers
        // both at 0, since its canvas has the higher order, though it was added earlier.
        OnCanvas(new Node(new Shade(Color.White).Sized(200).Depth(-1), new Shade(Green).Sized(400)));
        Assert.Equal(
            ["#0000FF", "#FFFFFF", "#00FF00", "#FF0000", "#00FF00"],
            ((float[])[0, 75, 150, 400, 650]).Select(x => PixelAt(x, 0))
        );
    }

    [Fact]
    public void A_cover_leaves_what_it_hides_undrawn_until_it_goes()
    {
        Counted world = new("world", Diary);
        Counted below = new("below", Diary);
        Counted beside = new("beside", Diary);
        Counted above = new("above", Diary);
        InWorld(new Node(world).Sized(100));
        OnCanvas(new Node(below).Sized(100));
        Node cover = new(new Shade(Green).Sized(2000));
        InWorld(new Canvas(order: 1).Holding(cover, new Node(beside).Sized(100)));
        InWorld(new Canvas(order: 2).Holding(new Node(above).Sized(100)));
        Host.Stage.Cover = cover;

        Assert.Equal("#00FF00", PixelAt(300, 300));
        Assert.Equal("beside above", Told());

        // A half transparent cover hides nothing, so all four are drawn. Each reading of Told
        // expects only the names written since the one before.
        cover.Alpha = 0.5f;
        Host.Picture();
        Assert.Equal("world below beside above", Told());

        cover.Alpha = 1;
        // An inactive cover hides nothing either, though it is still set on the stage. The pixel
        // is black because the counted graphics paint nothing.
        cover.Active = false;
        Assert.Equal("#000000", PixelAt(300, 300));
        Assert.Equal("world below beside above", Told());
    }

    /// <summary>Draws nothing, but writes its name in the diary each time it is drawn.</summary>
    sealed class Counted(string name, List<string> diary) : Graphic
    {
        internal override void Draw(Painter painter) => diary.Add(name);
    }

    [Fact]
    public void A_disposed_stage_refuses_to_draw()
    {
        HeadlessHost host = new();
        host.Stage.Backdrop = flag;
        host.Picture();
        host.Dispose();
        Assert.Throws<ObjectDisposedException>(() => host.Picture());
    }

    [Theory]
    [InlineData("plain", "#FF0000", "#FFFFFF")]
    [InlineData("tinted", "#000000", "#00FF00")]
    [InlineData("half filled", "#000000", "#FFFFFF")]
    [InlineData("upside down", "#FFFFFF", "#FF0000")]
    [InlineData("cropped", "#FF0000", "#000000")]
    [InlineData("grey", "#4C4C4C", "#FFFFFF")]
    [InlineData("silhouette", "#0000FF", "#0000FF")]
    [InlineData("shining", "#FFA6A6", "#FFFFFF")]
    [InlineData("dissolved", "#000000", "#000000")]
    [InlineData("faded", "#330000", "#333333")]
    public void A_picture_is_drawn(string how, string top, string bottom)
    {
        // The offsets cancel out, 100 up for the group and 100 down for the picture, so the
        // picture reaches from -200 to 200. The group covers only 0 to 200, which is why cropping
        // keeps the red half and loses the white one.
        var picture = new Picture(flag) { FillAxis = Axis.Vertical }
            .Sized(400)
            .At(0, -100);
        var group = OnCanvas(new Node(picture).Sized(400, 200).At(0, 100));
        // A tint multiplies: red times green is black, white times green is green. An alpha of 0.2
        // over black gives 0.2 x 255 = 51, or 33 in hexadecimal.
        picture.Tint = how == "tinted" ? Green : Color.White;
        picture.FillAmount = how == "half filled" ? 0.5f : 1;
        picture.Node.Angle = how == "upside down" ? 180 : 0;
        group.Crops = how == "cropped";
        group.Alpha = how == "faded" ? 0.2f : 1;
        group.Look = how switch
        {
            "grey" => Look.Grey(),
            "silhouette" => Look.Silhouette(Blue),
            "shining" => Look.Shine(0.5f),
            "dissolved" => Look.Dissolve(Blue, 1),
            _ => null,
        };
        Assert.Equal((top, bottom), (PixelAt(0, 100), PixelAt(0, -100)));
    }

    [Theory]
    [InlineData("standing still", 0, 0)]
    [InlineData("bobbing", 1, 2)]
    [InlineData("drawn half as large again", 1, 2)]
    public void A_picture_that_stands_still_at_its_own_size_lands_on_whole_pixels(string how, int least, int most)
    {
        // At four units to a pixel, the line between the flag's red and white lies a quarter of the way across a row
        // of pixels, which is blended unless the picture is put on whole pixels.
        var flag = new Picture(this.flag).Sized(96).At(0, 301);
        if (how == "bobbing")
            flag.With(ClipPlayer.Auto(Clip.Named("Bob").MoveTo(320, 301, 10).Loop()));
        OnCanvas(flag);
        Host.Stage.RunFrame(1 / 60.0);
        // The scale changes between the two frames, so the picture read below stands still but not
        // at its own size.
        if (how == "drawn half as large again")
            flag.Node.Scale = new(1.5f, 1.5f, 1);
        Host.Stage.RunFrame(1 / 60.0);

        using var bitmap = SKBitmap.Decode(Host.Picture(384, 683));
        // Red stays at 255 only where red mixes with white; an outer edge that fades into black
        // loses red and is not counted. The line lies at 341.5 - 301 / 4 = 266.25, well inside
        // rows 240 to 289.
        int blended = Enumerable
            .Range(240, 50)
            .Count(y => bitmap.GetPixel(192, y) is { Red: 255, Green: > 0 and < 255 });
        Assert.InRange(blended, least, most);
    }

    /// <summary>A red frame, 10 units wide, around a green middle.</summary>
    readonly Sprite frame = new(
        "frame",
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 30 30" data-border="10 10 10 10"><path d="M0 0h30v30H0z" fill="#f00"/><path d="M10 10h10v10H10z" fill="#0f0"/></svg>"""
    );

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_pieces_of_a_hollow_border_that_stands_still_meet_without_a_gap(float offset)
    {
        // Drawn piece by piece, each corner and edge would land on whole pixels of its own, a pixel apart.
        var picture = new Picture(frame) { ArtScale = 10, IsHollow = true }
            .Sized(1006, 606)
            .At(offset, offset);
        OnCanvas(picture);
        Host.Stage.RunFrame(1 / 60.0);
        using var bitmap = SKBitmap.Decode(Host.Picture(384, 683));
        // Along the top border, from corner to corner, and down the left one.
        var top = Enumerable.Range(70, 244).Select(x => bitmap.GetPixel(x, 341 - 75 + 10));
        // Both lines of pixels run through two corners and the edge between them, and so cross two
        // joins, where a gap would let the black behind pull red down.
        var left = Enumerable.Range(280, 120).Select(y => bitmap.GetPixel(192 - 125 + 10, y));
        Assert.All(top.Concat(left), pixel => Assert.True(pixel.Red > 200, $"A gap of {pixel} in the border."));
    }

    // Across the middle from the left edge at -450, then high up on the left, inside the top border.
    [Theory]
    [InlineData("stretched", "#FF0000 #00FF00 #00FF00 #FF0000 #FF0000")]
    [InlineData("hollow", "#FF0000 #000000 #000000 #FF0000 #FF0000")]
    [InlineData("half filled", "#FF0000 #00FF00 #000000 #000000 #FF0000")]
    [InlineData("squeezed", "#FF0000 #FF0000 #FF0000 #FF0000 #000000")]
    [InlineData("grey", "#4C4C4C #969696 #969696 #4C4C4C #4C4C4C")]
    [InlineData("shining", "#FF0000 #00FF00 #00FF00 #FF0000 #FF0000")]
    public void A_picture_with_a_border_keeps_the_border_s_size_as_it_stretches(string how, string colors)
    {
        // The border is 100 units wide on every side.
        var picture = new Picture(frame) { ArtScale = 10, FillAxis = Axis.Horizontal }.Sized(
            900,
            how == "squeezed" ? 100 : 300
        );
        OnCanvas(picture);
        picture.IsHollow = how == "hollow";
        picture.FillAmount = how == "half filled" ? 0.5f : 1;
        picture.Node.Look = how switch
        {
            "grey" => Look.Grey(),
            // Past the picture: drawn piece by piece, as the same frame.
            "shining" => Look.Shine(0.99f),
            _ => null,
        };
        // The samples at -400 and 400 lie in the side borders, and the one at height 120 in the
        // top border, which spans 50 to 150. Squeezed to a height of 100, the borders leave no
        // room for the middle, so the centre line is all red, and height 120 lies outside the
        // picture.
        Assert.Equal(
            colors,
            string.Join(' ', ((float[])[-400, -250, 250, 400, -250]).Select((x, i) => PixelAt(x, i < 4 ? 0 : 120)))
        );
    }

    [Fact]
    public void A_particle_is_drawn_upright_where_it_has_flown_and_the_emitter_ends_with_it()
    {
        // Heading 90 is straight up: after one second the particle's middle is at 500, and it
        // spans 400 to 600. Red above white shows that it does not turn with its heading.
        var spray = new Spray(flag)
        {
            Burst = 1,
            Life = 2,
            Heading = 90,
            Speed = 500,
            Size = 200,
            FadeOut = 0,
        };
        var emitter = OnCanvas(new Particles(spray));
        Host.Run(1);
        Assert.Equal(["#FF0000", "#FFFFFF", "#000000"], ((float[])[550, 450, 0]).Select(y => PixelAt(0, y)));
        Assert.True(emitter.IsPlaying);
        Host.Run(1.1);
        Assert.False(emitter.IsPlaying);
    }

    [Fact]
    public void Skipping_ahead_stopping_and_clearing_reach_the_emitters_below()
    {
        // Ten a second, each living two seconds, settle at 20 alive, which the skip reaches at
        // once.
        Particles inner = new(
            new Spray(flag)
            {
                Rate = 10,
                Life = 2,
                Loops = true,
            }
        );
        var outer = InWorld(new Particles(new Spray(flag)).Holding(inner));
        outer.Skip(100);
        Assert.InRange(inner.Count, 19, 21);

        // After the stop no new ones come, but those in flight live on: one second later, the
        // older half of the 20 is gone.
        outer.Stop();
        Host.Run(1);
        Assert.InRange(inner.Count, 9, 11);
        outer.Clear();
        Assert.False(outer.IsPlaying);
    }
}

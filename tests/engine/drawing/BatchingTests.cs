using SkiaSharp;

namespace Velmora.Engine.Tests;

public sealed class BatchingTests : StageTest
{
    /// <summary>More draws than a picture needs to count as steady.</summary>
    const int Settling = 40;

    static readonly Color Blue = new(0, 0, 1);

    /// <summary>Takes each colour to 60%, 153 of 255, and a second time to 36%.</summary>
    static readonly Color Dim = new(0.6f, 0.6f, 0.6f);

    /// <summary>A red frame, 10 units wide, around a green middle.</summary>
    static readonly Sprite Frame = new(
        "frame",
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 30 30" data-border="10 10 10 10"><path d="M0 0h30v30H0z" fill="#f00"/><path d="M10 10h10v10H10z" fill="#0f0"/></svg>"""
    );

    /// <summary>Red above, white below.</summary>
    static readonly Sprite Flag = new(
        "flag",
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><path d="M0 0h10v10H0z" fill="#fff"/><path d="M0 0h10v5H0z" fill="#f00"/></svg>"""
    );

    // Across the middle from the left edge at -450, then high up on the left, inside the top border.
    [Theory]
    [InlineData("narrowed", "#000000 #FF0000 #FF0000 #000000 #FF0000")]
    [InlineData("half filled", "#FF0000 #00FF00 #000000 #000000 #FF0000")]
    [InlineData("tinted", "#990000 #009900 #009900 #990000 #990000")]
    [InlineData("grey", "#4C4C4C #969696 #969696 #4C4C4C #4C4C4C")]
    public void A_batched_picture_with_a_border_looks_the_same_once_baked_and_shows_each_change(
        string how,
        string changed
    )
    {
        // The border is 100 units wide on every side.
        var picture = new Picture(Frame) { ArtScale = 10, FillAxis = Axis.Horizontal }.Sized(900, 300);
        var group = OnCanvas(new Node(picture) { Batches = true });
        string first = Colors();
        Settle();
        Assert.Equal(("#FF0000 #00FF00 #00FF00 #FF0000 #FF0000", first), (Colors(), first));

        if (how == "narrowed")
            picture.Node.Width = 600;
        picture.FillAmount = how == "half filled" ? 0.5f : 1;
        picture.Tint = how == "tinted" ? Dim : Color.White;
        group.Look = how == "grey" ? Look.Grey() : null;
        // As soon as it changes, and once the change has been baked in too.
        string shown = Colors();
        Settle();
        Assert.Equal((changed, changed), (shown, Colors()));

        string Colors() =>
            string.Join(' ', ((float[])[-400, -250, 250, 400, -250]).Select((x, i) => PixelAt(x, i < 4 ? 0 : 120)));
    }

    [Fact]
    public void A_batched_tinted_sprite_keeps_its_tint_once_baked_and_takes_a_new_one_at_once()
    {
        var picture = new Picture(Flag) { Tint = Dim }.Sized(400);
        OnCanvas(new Node(picture) { Batches = true });
        Settle();
        Assert.Equal(("#990000", "#999999"), (PixelAt(0, 100), PixelAt(0, -100)));

        // Over black, 60% of full blue is 153.
        picture.Tint = Blue.WithAlpha(0.6f);
        Assert.Equal(("#000000", "#000099"), (PixelAt(0, 100), PixelAt(0, -100)));
        Settle();
        Assert.Equal(("#000000", "#000099"), (PixelAt(0, 100), PixelAt(0, -100)));
    }

    [Fact]
    public void An_image_of_its_own_goes_onto_a_page_once_it_is_drawn_in_frame_after_frame()
    {
        using Bakery bakery = new();
        using var image = Square(SKColors.Blue, 20);
        // A frame without it begins the count again.
        const int Missed = 10;
        for (int frame = 0; frame <= Missed + Bakery.SteadyFrames; frame++)
        {
            if (frame != Missed)
                Assert.Null(bakery.GetCopy(image));
            bakery.EndFrame();
        }
        var copy = bakery.GetCopy(image);
        Assert.NotNull(copy);
        var (page, source) = copy.Value;
        Assert.Equal((1024, 20f, 20f), (page.Width, source.Width, source.Height));
        using var pixels = SKBitmap.FromImage(page);
        Assert.Equal(SKColors.Blue, pixels.GetPixel((int)source.MidX, (int)source.MidY));

        using var large = Square(SKColors.Blue, 300);
        for (int frame = 0; frame < Settling; frame++, bakery.EndFrame())
            Assert.Null(bakery.GetCopy(large));
    }

    [Fact]
    public void A_copy_whose_page_was_let_go_is_counted_again_rather_than_handed_out()
    {
        using Bakery bakery = new();
        using var image = Square(SKColors.Blue, 20);
        for (int frame = 0; frame <= Bakery.SteadyFrames; frame++, bakery.EndFrame())
            bakery.GetCopy(image);
        Assert.NotNull(bakery.GetCopy(image));
        bakery.EndFrame();
        bakery.LetGoUnused();
        bakery.EndFrame();
        bakery.LetGoUnused();
        Assert.Null(bakery.GetCopy(image));
    }

    static SKImage Square(SKColor color, int side)
    {
        using var surface = SKSurface.Create(new SKImageInfo(side, side));
        surface.Canvas.Clear(color);
        return surface.Snapshot();
    }

    /// <summary>Draws the stage over and over, at the size at which its pixels are read.</summary>
    void Settle()
    {
        using var surface = SKSurface.Create(new SKImageInfo(384, 683));
        for (int i = 0; i < Settling; i++)
            Host.Draw(surface.Canvas);
    }
}

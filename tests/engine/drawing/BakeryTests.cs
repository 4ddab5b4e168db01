using SkiaSharp;

namespace Velmora.Engine.Tests;

public sealed class BakeryTests : StageTest
{
    static readonly Sprite Red = Square("red", "#f00");
    static readonly Sprite Blue = Square("blue", "#00f");
    static readonly Sprite Green = Square("green", "#0f0");

    [Fact]
    public void Small_bakes_share_a_page_where_each_keeps_its_own_pixels_and_a_large_one_stands_alone()
    {
        using Bakery bakery = new();
        var (red, blue, large) = (bakery.GetShared(Red, 10), bakery.GetShared(Blue, 5), bakery.GetShared(Red, 30));
        // A page gets a new image with every bake added to it.
        (red, blue) = (bakery.GetShared(Red, 10), bakery.GetShared(Blue, 5));

        Assert.Same(red.Image, blue.Image);
        Assert.Equal(
            (100f, 100f, 50f, 50f),
            (red.Source.Width, red.Source.Height, blue.Source.Width, blue.Source.Height)
        );
        Assert.False(red.Source.IntersectsWith(blue.Source));
        Assert.NotSame(red.Image, large.Image);
        Assert.Equal(new SKRect(0, 0, 300, 300), large.Source);

        // Just outside its source, a bake's edge is repeated, so that smooth sampling does not fade it out.
        using var page = SKBitmap.FromImage(blue.Image);
        Assert.Equal(
            ["#FF0000", "#FF0000", "#0000FF", "#0000FF", "#0000FF", "#000000"],
            (
                (SKPointI[])
                    [
                        new((int)red.Source.Left, (int)red.Source.Top),
                        new((int)red.Source.Right, (int)red.Source.Bottom),
                        new((int)blue.Source.Left, (int)blue.Source.Top),
                        new((int)blue.Source.Left - 1, (int)blue.Source.Top - 1),
                        new((int)blue.Source.Right, (int)blue.Source.Bottom),
                        new(BakePage.Side - 1, BakePage.Side - 1),
                    ]
            ).Select(point => Hex(page.GetPixel(point.X, point.Y)))
        );
    }

    [Theory]
    [InlineData(true, true, 0)]
    [InlineData(false, false, 1)]
    public void A_recorded_frame_draws_what_it_bakes_onto_a_page_from_one_image_and_one_drawn_at_once_hands_over_for_another(
        bool recorded,
        bool oneImage,
        int handOvers
    )
    {
        using Bakery bakery = new();
        int handedOver = 0;
        bakery.BeginFrame(recorded, () => handedOver++);
        var red = bakery.GetShared(Red, 10);
        var blue = bakery.GetShared(Blue, 5);

        Assert.Equal((oneImage, handOvers), (ReferenceEquals(red.Image, blue.Image), handedOver));
        Assert.Same(blue.Image, bakery.GetShared(Red, 10).Image);
        // The image that the frame draws from last shows both bakes, the one added after it was handed out included.
        using (var page = SKBitmap.FromImage(blue.Image))
            Assert.Equal(
                ["#FF0000", "#0000FF"],
                ((SKRect[])[red.Source, blue.Source]).Select(source =>
                    Hex(page.GetPixel((int)source.MidX, (int)source.MidY))
                )
            );
        bakery.EndFrame();

        // A frame over may have been played back into a texture, which would not see a later bake.
        bakery.BeginFrame(recorded: true);
        Assert.Same(blue.Image, bakery.GetShared(Red, 10).Image);
        Assert.NotSame(blue.Image, bakery.GetShared(Green, 5).Image);
        Assert.Equal(handOvers, handedOver);
    }

    // The budget is 36 MB up to a picture of 540 x 960, grows with the picture's pixels (1.1 x 1.1 of them here), and
    // stops at 48 MB.
    [Theory]
    [InlineData(true, 540 * 960, 36.0)]
    [InlineData(false, 540 * 960, 36.0)]
    [InlineData(true, 0, 36.0)]
    [InlineData(true, 594 * 1056, 43.56)]
    [InlineData(false, 594 * 1056, 43.56)]
    [InlineData(true, 1080 * 1920, 48.0)]
    public void Bakes_that_nothing_drew_of_late_are_dropped_once_they_take_too_much_memory(
        bool shared,
        float picturePixels,
        double budgetMegabytes
    )
    {
        using Bakery bakery = new();
        // Shared, nine bakes of 250 pixels fill a page of 4 MB; alone, one takes 0.25 MB.
        var sprites = Enumerable.Range(0, 300).Select(i => Square($"s{i}", "#f00")).ToArray();
        Baked kept = default;
        foreach (var sprite in sprites)
        {
            bakery.BeginFrame(recorded: false, picturePixels: picturePixels);
            kept = Bake(sprites[0]);
            Bake(sprite);
            bakery.EndFrame();
        }
        long budget = (long)(budgetMegabytes * (1 << 20));
        Assert.InRange(bakery.Bytes, budget - (shared ? BakePage.Bytes : 1 << 20), budget);
        // Drawn in every frame, so it is where it was.
        Assert.Equal(kept, Bake(sprites[0]));

        Baked Bake(Sprite sprite) =>
            shared ? bakery.GetShared(sprite, 25) : new(bakery.Get(sprite, 25), new(0, 0, 250, 250));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Bakes_that_no_frame_drew_from_since_the_last_look_are_let_go_however_much_room_is_left(bool shared)
    {
        using Bakery bakery = new();
        // Shared, these nine fill the first page, so that the one drawn lies on a page of its own.
        var idle = Enumerable.Range(0, 9).Select(i => Square($"idle{i}", "#00f")).ToArray();
        foreach (var sprite in idle)
            Bake(sprite);
        var drawn = Bake(Red);
        long before = bakery.Bytes;
        // What was drawn before the first look stays until the second, and what is drawn between them stays after it.
        for (int look = 0; look < 2; look++)
        {
            Assert.Equal(before, bakery.Bytes);
            for (int frame = 0; frame < 3; frame++, bakery.EndFrame())
                Assert.Equal(drawn, Bake(Red));
            bakery.LetGoUnused();
        }
        Assert.Equal(shared ? BakePage.Bytes : 250 * 250 * 4, bakery.Bytes);
        Assert.Equal(drawn, Bake(Red));
        // Asked for again, one that went is baked anew.
        var again = Bake(idle[0]);
        using var pixels = SKBitmap.FromImage(again.Image);
        Assert.Equal("#0000FF", Hex(pixels.GetPixel((int)again.Source.MidX, (int)again.Source.MidY)));

        Baked Bake(Sprite sprite) =>
            shared ? bakery.GetShared(sprite, 25) : new(bakery.Get(sprite, 25), new(0, 0, 250, 250));
    }

    [Fact]
    public void Pictures_that_share_a_page_each_show_their_own_sprite()
    {
        OnCanvas(new Picture(Red).Sized(200).At(-300, 0));
        OnCanvas(new Picture(Blue).Sized(200).At(300, 0));
        OnCanvas(new Picture(Red).Sized(200).At(0, 300));
        Assert.Equal(
            ["#FF0000", "#0000FF", "#FF0000", "#000000"],
            ((Vector2[])[new(-300, 0), new(300, 0), new(0, 300), new(0, 0)]).Select(at => PixelAt(at.X, at.Y))
        );
    }

    static Sprite Square(string name, string fill) =>
        new(
            name,
            $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><rect width="10" height="10" fill="{fill}"/></svg>"""
        );

    static string Hex(SKColor pixel) => $"#{pixel.Red:X2}{pixel.Green:X2}{pixel.Blue:X2}";
}

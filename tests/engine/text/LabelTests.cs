/*
 * Checks text from the breaking of lines to the drawn pixels. The line tests work on bare
 * paragraphs made by Shape, with no stage involved; the others put a Label on the canvas or in the
 * world, step a frame where layout is needed, and read sizes, links or pixels. Expected sizes
 * follow from a type size of 100, at which a line is 124 high and a digit between 55 and 75 wide.
 */
using System.Numerics;
using SkiaSharp;

namespace Velmora.Engine.Tests;

public sealed class LabelTests : StageTest
{
    static readonly TextStyle Type = new(100);

    /// <summary>
    /// The second text sets the width, so no case depends on font measures. Spaces at a break
    /// belong to neither line, a word too long for a line is cut where it must be, and a minus
    /// stays with its number. A full stop may not begin a line nor an opening bracket end one, so 宝
    /// moves down with 。 although it would fit. In the Thai case ใ would fit too, but stays with
    /// its consonant.
    /// </summary>
    [Theory]
    [InlineData("one two three", "one two", "one two|three")]
    [InlineData("one\n\ntwo\n", "one two", "one||two|")]
    [InlineData("well-known", "known-", "well-|known")]
    [InlineData("0000000", "000", "000|000|0")]
    [InlineData("pay -500", "pay -50", "pay|-500")]
    [InlineData("宝石宝石宝", "宝石", "宝石|宝石|宝")]
    [InlineData("宝石宝。宝", "宝石宝", "宝石|宝。宝")]
    [InlineData("宝石「宝」", "宝石宝", "宝石|「宝」")]
    [InlineData("次まで 36分28秒", "次まで 36分28", "次まで 36分|28秒")]
    [InlineData("보석 보석을", "보석 보석", "보석|보석을")]
    [InlineData("พลังให้", "พลังใ", "พลัง|ให้")]
    public void Lines_end_where_the_script_allows(string text, string asWideAs, string lines)
    {
        var (ruler, paragraph) = (Shape(asWideAs), Shape(text));
        ruler.Divide(float.PositiveInfinity);
        // The small extra keeps rounding from pushing out a line exactly as wide as the ruler.
        paragraph.Divide(ruler.Width + 0.05f);

        // Lines count in glyphs and the expectation in characters. The end of the last line is one
        // past the last glyph, which stands for the end of the text.
        int IndexOf(int glyph) => glyph < paragraph.Glyphs.Count ? paragraph.Glyphs[glyph].Index : text.Length;
        Assert.Equal(
            lines,
            string.Join('|', paragraph.Lines.Select(line => text[IndexOf(line.Start)..IndexOf(line.End)]))
        );
    }

    [Fact]
    public void Latin_Vietnamese_and_Cyrillic_need_no_system_font() =>
        Assert.All(
            Shape("Größe ça ¡ñ! Nối để tiếp Съешь ёж").Glyphs,
            glyph => Assert.True(glyph.Face == Face.BuiltIn && glyph.Id != 0)
        );

    [Fact]
    public void Broken_and_unknown_characters_are_drawn_without_complaint()
    {
        var label = OnCanvas(new Label(Type, "a\uD800\U0010FFFD\0\u0301 שלום 😀").Sized(300, 0));
        Host.Picture();

        Assert.True(label.Enabled);
    }

    [Fact]
    public void An_unsized_label_takes_its_texts_size_and_moves_its_neighbour_in_the_same_frame()
    {
        Label label = new(Type, "0");
        var neighbour = new Node().Sized(10);
        var row = OnCanvas(Flow.Row(0, label, neighbour));
        Host.Step();
        float digit = label.Node.Width;

        label.Text = "000";
        Host.Step();

        Assert.InRange(digit, 55, 75);
        // Three digits and the neighbour's 10: the row has already taken up the new text in this
        // one step.
        Assert.Equal(3 * digit + 10, row.Node.Width, 0.01f);
        Assert.Equal(label.Node.DisplayRect.Max.X, neighbour.DisplayRect.Min.X, 0.01f);
    }

    [Fact]
    public void A_label_with_only_a_width_grows_downwards_and_back()
    {
        var label = OnCanvas(new Label(Type, "000 000 000").Sized(250, 0));
        Host.Step();
        // Two words need at least 6 * 55 = 330, more than 250, so each gets its own line.
        Assert.Equal(new Vector2(250, 3 * 124), Vector2.Round(label.Node.Size));

        label.Text = "0";
        Host.Step();
        Assert.Equal(new Vector2(250, 124), Vector2.Round(label.Node.Size));
    }

    /// <summary>
    /// The first line counts with its type size and further ones with 1.24 times that: two lines at
    /// 100 need 224, and 168 / 2.24 gives 75. In the last case the size stops at the minimum of 20,
    /// and the label reports that it does not fit.
    /// </summary>
    [Theory]
    [InlineData("00", 300, 100, 100, 1, true)]
    [InlineData("00", 300, 50, 50, 1, true)]
    [InlineData("000 000", 300, 224, 100, 2, true)]
    [InlineData("000 000", 200, 168, 75, 2, true)]
    [InlineData("0000000000", 50, 20, 20, 4, false)]
    public void A_boxed_label_wraps_and_shrinks_no_further_than_it_must_or_may(
        string text,
        float width,
        float height,
        float size,
        int lines,
        bool fits
    )
    {
        var label = OnCanvas(new Label(Type with { MinSize = 20 }, text).Sized(width, height));

        Assert.Equal(size, label.ShownSize, 0.5f);
        Assert.Equal((lines, fits), (label.Setting.Paragraph.Lines.Count, label.Fits));
        Assert.Equal(new(width, height), label.Node.Size);
    }

    [Fact]
    public void Tags_colour_the_text_and_the_outline_surrounds_it()
    {
        // An "I" of this size is a bar about 150 units wide.
        TextStyle style = new(1000) { Outline = 0.1f, OutlineColor = Color.Hex(0x0000FF) };
        var label = OnCanvas(new Label(style, "<color=\"#FF0000\">I</color>"));
        // The bar reaches 75 to either side and the outline 0.1 * 1000 = 100 further, so 125 lies
        // in the outline and 230 beyond it.
        Assert.Equal(
            ("I", "#FF0000", "#0000FF", "#000000"),
            (label.PlainText, PixelAt(0, 0), PixelAt(125, 0), PixelAt(230, 0))
        );

        label.Text = "I";
        label.Tint = Color.Hex(0x00FF00);
        Assert.Equal("#00FF00", PixelAt(0, 0));

        (label.ReadsTags, label.Text) = (false, "<color=\"#FF0000\">");
        Assert.Equal(label.Text, label.PlainText);
    }

    [Fact]
    public void A_link_is_found_under_its_own_letters_only()
    {
        var label = OnCanvas(new Label(Type, "00<link=\"here\">00</link>\n0000").Scaled(2));
        Host.Step();
        string? At(float x, float y) => label.LinkAt(Display.Size / 2 + new Vector2(x, y));

        // At twice the size the link covers the right half of the upper line, at least 220 wide.
        // The other points hit the plain half, the lower line and the space beyond the end.
        Assert.Equal(("here", null, null, null), (At(200, 100), At(-100, 100), At(200, -100), At(400, 100)));
    }

    [Fact]
    public void Text_in_the_world_is_as_sharp_as_on_a_canvas_even_after_it_grew()
    {
        var onCanvas = OnCanvas(new Label(Type, "Sharp"));
        byte[] expected = Host.Picture();
        onCanvas.Node.Active = false;

        // Dividing by the zoom gives the letters the same size on the display as those on the
        // canvas.
        var inWorld = InWorld(new Label(new(100 / Camera.Main.Zoom), "Sharp"));
        // Drawing at smaller scales first would expose letters kept from then and merely
        // stretched. The repeated 1 gives the final size a frame without change.
        foreach (float scale in (float[])[0.8f, 0.9f, 1, 1])
        {
            inWorld.Scaled(scale);
            Host.Step();
            Host.Picture();
        }

        using var wanted = SKBitmap.Decode(expected);
        using var drawn = SKBitmap.Decode(Host.Picture());
        // Two empty pictures would agree as well, so this makes sure that there is text to
        // compare.
        Assert.Contains(wanted.Pixels, pixel => pixel == SKColors.White);
        Assert.InRange(wanted.Pixels.Zip(drawn.Pixels, (a, b) => Math.Abs(a.Red - b.Red)).Max(), 0, 8);
    }

    [Fact]
    public void A_frame_of_unchanged_text_allocates_nothing()
    {
        var label = OnCanvas(new Label(Type with { Outline = 0.1f }, "Steady"));
        using var surface = SKSurface.Create(new SKImageInfo(270, 480));
        var canvas = surface.Canvas;
        // Sets the same text again and moves the label, so neither may cause new shaping that
        // allocates. Whatever stands between the two readings counts, which is why the surface is
        // made outside.
        long Frame()
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            label.Text = "Steady";
            label.Node.Offset += Vector2.One;
            Host.Step();
            Host.Stage.Draw(canvas, new(270, 480));
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        // Two frames fill whatever is built on first use, and only the third is measured.
        Frame();
        Frame();

        Assert.Equal(0, Frame());
    }

    /// <summary>
    /// Takes the text literally, without reading tags.
    /// </summary>
    static Paragraph Shape(string text) => new(Markup.Literal(text), Font.Default);
}

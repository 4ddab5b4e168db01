using SkiaSharp;

namespace Velmora.Engine;

/// <summary>How a picture fills its node's rectangle.</summary>
public enum PictureFit
{
    /// <summary>As large as fits, keeping its shape.</summary>
    Contain,

    /// <summary>To the very edges. A sprite with a border always does, and keeps that border's size.</summary>
    Stretch,

    /// <summary>Repeated at its own size, shifted by <see cref="Picture.TextureOffset"/>.</summary>
    Tile,
}

/// <summary>Shows a sprite in its node's rectangle.</summary>
public sealed class Picture(Sprite? sprite = null) : Graphic
{
    /// <summary>
    /// Where it <see cref="Node.Batches"/> and has been drawn this many times in a row at one size and in one tint, a
    /// picture is baked as it is drawn, tint and border and all, onto a page that its neighbours share. So a bar or a
    /// shadow draws in the same call as the sprites beside it, while one that grows or flashes does not bake a new
    /// look in every frame.
    /// </summary>
    const int SteadyDraws = 30;

    (Vector2 Size, float Scale, uint Tint) drawn;
    int drawnTimes;

    /// <summary>With none, nothing is drawn.</summary>
    public Sprite? Sprite { get; set; } = sprite;

    public PictureFit Fit { get; set; }

    /// <summary>The share that is shown, from the left or the bottom; the rest is cut off.</summary>
    public float FillAmount { get; set; } = 1;

    public Axis FillAxis { get; set; }

    /// <summary>Of a sprite with a border, only that border is drawn.</summary>
    public bool IsHollow { get; set; }

    /// <summary>In tiles.</summary>
    public Vector2 TextureOffset { get; set; }

    /// <summary>Node units to a unit of the view box, for borders, tiles and the native size.</summary>
    public float ArtScale { get; set; } = 1;

    public void UseNativeSize() => Node.Size = (Sprite?.Size ?? default) * ArtScale;

    internal override void Draw(Painter painter)
    {
        var area = Node.Rect;
        if (Sprite is not { } art || FillAmount <= 0 || area.Width <= 0 || area.Height <= 0)
            return;
        if (art.Border != default)
            DrawSliced(painter, art, area);
        else if (Fit == PictureFit.Tile)
            DrawTiled(painter, art, area);
        else
            DrawWhole(painter, art, area);
    }

    void DrawWhole(Painter painter, Sprite art, Rect area)
    {
        var scale = area.Size / art.Size;
        if (Fit == PictureFit.Contain)
        {
            scale = new(MathF.Min(scale.X, scale.Y));
            area = Rect.Around(area.Center, art.Size * scale);
        }
        bool tintBaked =
            painter.Batches
            && (painter.Tint.ToArgb() & 0xFFFFFF) != 0xFFFFFF
            && painter.CanBakeTint
            && IsSteady(painter, area);
        // A long beam or a wide band needs no more pixels than its geometric mean.
        var (image, source) = painter.BakeShared(art, MathF.Sqrt(scale.X * scale.Y), tintBaked);
        DrawPart(painter, image, source, area, Shown(area), tintBaked, alone: true);
    }

    void DrawTiled(Painter painter, Sprite art, Rect area)
    {
        var image = painter.Bake(art, ArtScale);
        var tile = art.Size * ArtScale;
        var first =
            area.Min - (TextureOffset - new Vector2(MathF.Floor(TextureOffset.X), MathF.Floor(TextureOffset.Y))) * tile;
        for (float y = first.Y; y < area.Max.Y; y += tile.Y)
        for (float x = first.X; x < area.Max.X; x += tile.X)
            DrawPart(painter, image, new(0, 0, image.Width, image.Height), new(new(x, y), tile), Shown(area));
    }

    void DrawSliced(Painter painter, Sprite art, Rect area)
    {
        var border = art.Border;
        float scale = border.Total.Y == 0 ? area.Height / art.Size.Y : ArtScale;
        var image = painter.Bake(art, scale);
        var pixel = new Vector2(image.Width, image.Height) / art.Size;
        SKRectI middle = new(
            (int)MathF.Round(border.Left * pixel.X),
            (int)MathF.Round(border.Top * pixel.Y),
            image.Width - (int)MathF.Round(border.Right * pixel.X),
            image.Height - (int)MathF.Round(border.Bottom * pixel.Y)
        );
        if (painter.Batches && !IsHollow && IsSteady(painter, area))
        {
            var whole = painter.BakeWhole(
                art,
                image,
                middle,
                new Vector2(scale) / pixel,
                area.Size,
                out bool tintBaked
            );
            if (whole is var (page, source))
            {
                DrawPart(painter, page, source, area, Shown(area), tintBaked, alone: true);
                return;
            }
        }
        if (!IsHollow && painter.DrawSliced(image, middle, new Vector2(scale) / pixel, area, Shown(area)))
            return;
        // Borders give way in a rectangle too small for them.
        var unit = Vector2.Min(new(scale), area.Size / Vector2.Max(border.Total, new(float.Epsilon)));
        ReadOnlySpan<float> sourceX = [0, border.Left * pixel.X, image.Width - border.Right * pixel.X, image.Width];
        ReadOnlySpan<float> sourceY = [0, border.Top * pixel.Y, image.Height - border.Bottom * pixel.Y, image.Height];
        ReadOnlySpan<float> x =
        [
            area.Min.X,
            area.Min.X + border.Left * unit.X,
            area.Max.X - border.Right * unit.X,
            area.Max.X,
        ];
        ReadOnlySpan<float> y =
        [
            area.Max.Y,
            area.Max.Y - border.Top * unit.Y,
            area.Min.Y + border.Bottom * unit.Y,
            area.Min.Y,
        ];
        var shown = Shown(area);
        for (int row = 0; row < 3; row++)
        for (int column = 0; column < 3; column++)
        {
            if (IsHollow && (row, column) == (1, 1))
                continue;
            SKRect source = new(sourceX[column], sourceY[row], sourceX[column + 1], sourceY[row + 1]);
            DrawPart(
                painter,
                image,
                source,
                Rect.Between(new(x[column], y[row]), new(x[column + 1], y[row + 1])),
                shown
            );
        }
    }

    bool IsSteady(Painter painter, Rect area)
    {
        var now = (area.Size, painter.BakeScale, painter.Tint.ToArgb() & 0xFFFFFF);
        if (now != drawn)
            (drawn, drawnTimes) = (now, 0);
        drawnTimes = Math.Min(drawnTimes + 1, SteadyDraws);
        return drawnTimes == SteadyDraws;
    }

    Rect Shown(Rect area)
    {
        float share = MathF.Min(FillAmount, 1);
        return area with { Size = area.Size * (FillAxis == Axis.Horizontal ? new Vector2(share, 1) : new(1, share)) };
    }

    /// <summary>Draws as much of <paramref name="target"/> as lies within <paramref name="shown"/>.</summary>
    /// <param name="alone">
    /// It is the whole picture, which may land on whole pixels; the pieces of a border or the tiles of a pattern would
    /// then part or overlap by a pixel.
    /// </param>
    static void DrawPart(
        Painter painter,
        SKImage image,
        SKRect source,
        Rect target,
        Rect shown,
        bool tintBaked = false,
        bool alone = false
    )
    {
        if (!target.Overlaps(shown) || target.Width <= 0 || target.Height <= 0)
            return;
        var kept = Rect.Between(Vector2.Max(target.Min, shown.Min), Vector2.Min(target.Max, shown.Max));
        var pixel = new Vector2(source.Width, source.Height) / target.Size;
        var (before, after) = ((kept.Min - target.Min) * pixel, (target.Max - kept.Max) * pixel);
        painter.DrawImage(
            image,
            new(source.Left + before.X, source.Top + after.Y, source.Right - after.X, source.Bottom - before.Y),
            kept,
            tintBaked,
            alone
        );
    }
}

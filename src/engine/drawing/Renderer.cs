using System.Runtime.InteropServices;
using SkiaSharp;

namespace Velmora.Engine;

/// <summary>Draws a stage: the backdrop, the world from far to near, then each canvas in tree order.</summary>
sealed class Renderer : IDisposable
{
    const float Invisible = 0.004f;

    readonly Painter painter = new();
    readonly List<WorldItem> world = [];
    readonly List<Canvas> canvases = [];
    bool isDisposed;

    /// <param name="log">Hears of every call, and ends knowing where the picture differs from the frame before.</param>
    /// <param name="layer">Holds what held still, and leaves those calls out.</param>
    /// <param name="handOver">
    /// Called once the world is drawn, before the canvases over it, so that the device may start on what it has been
    /// given while the rest of the frame is prepared; and whenever a bake goes onto a page that the frame has drawn from.
    /// </param>
    /// <param name="recorded">The canvas records the calls, to be played back once the frame is drawn.</param>
    public void Draw(
        Stage stage,
        SKCanvas canvas,
        Vector2 pixels,
        FrameLog? log = null,
        StillLayer? layer = null,
        Action? handOver = null,
        bool recorded = false
    )
    {
        // Skia takes a disposed paint or shader for none at all, and crashes the process.
        ObjectDisposedException.ThrowIf(isDisposed, this);
        var letterbox = Display.Letterbox(pixels);
        var picture = new Rect(default, Display.Size).Transformed(letterbox);
        log?.Begin(new((int)pixels.X, (int)pixels.Y));
        painter.BeginFrame(
            canvas,
            stage.Camera.WorldToDisplayMatrix * letterbox,
            log,
            layer,
            recorded,
            handOver,
            picture.Width * picture.Height
        );
        painter.Clear(SKColors.Black);
        canvas.Save();
        if (stage.IsDisplayCovered)
            painter.CutOut(picture, radius: 0, antialias: false);
        DrawBackdrop(stage.Backdrop, pixels);
        canvas.Restore();

        Crop(picture);
        canvases.Clear();
        Canvas.Gather(stage.Root, canvases);
        int first = CoveringCanvas(stage.Cover);
        painter.LayerScale = letterbox.M11 * stage.Camera.Zoom;
        if (first < 0)
        {
            DrawWorld(stage.Root, picture);
            handOver?.Invoke();
        }
        painter.LayerScale = letterbox.M11;
        for (int i = Math.Max(first, 0); i < canvases.Count; i++)
            DrawInOrder(canvases[i].Node, new(1, null), picture);
        canvas.Restore();
        world.Clear();
        painter.EndFrame();
        log?.Finish();
    }

    /// <inheritdoc cref="Bakery.LetGoUnused"/>
    public void LetGoUnused() => painter.LetGoUnused();

    /// <inheritdoc cref="Painter.BakedBytes"/>
    public long BakedBytes => painter.BakedBytes;

    public void Dispose()
    {
        isDisposed = true;
        painter.Dispose();
    }

    void DrawBackdrop(Sprite? backdrop, Vector2 pixels)
    {
        if (backdrop is null)
            return;
        painter.LayerScale = 1;
        painter.Begin(new(1, 0, 0, -1, 0, pixels.Y), Color.White);
        painter.DrawImage(painter.Bake(backdrop, pixels.Y / backdrop.Size.Y), new(default, pixels));
    }

    /// <summary>Where the canvas that holds the cover lies among those gathered; none while nothing covers the display.</summary>
    int CoveringCanvas(Node? cover)
    {
        if (cover is not { IsActiveInTree: true })
            return -1;
        // A cover that is fading shows what lies behind it.
        var node = cover;
        float alpha = node.Alpha;
        while (node.Canvas is null && node.Parent is { } parent)
            alpha *= (node = parent).Alpha;
        return node.Canvas is { } canvas && alpha >= 1 ? canvases.IndexOf(canvas) : -1;
    }

    void DrawWorld(Node root, Rect visible)
    {
        GatherWorld(root, new(1, null));
        CollectionsMarshal.AsSpan(world).Sort();
        foreach (var item in world)
            DrawGraphic(item.Graphic, item.Inherited, visible);
    }

    void DrawWorldAgain(WorldWindow window)
    {
        var area = PixelsOf(window.Node);
        float canvasScale = painter.LayerScale;
        painter.LayerScale *= Camera.Main.Zoom;
        Crop(area);
        foreach (var item in world)
            if (item.Depth <= window.Depth)
                DrawGraphic(item.Graphic, item.Inherited, area);
        painter.Canvas.Restore();
        painter.LayerScale = canvasScale;
    }

    void GatherWorld(Node node, Inherited inherited)
    {
        inherited = inherited.Through(node, painter.WorldToPixels);
        if (!node.Active || node.Canvas is not null || inherited.Alpha < Invisible)
            return;
        foreach (var component in node.ComponentList)
            if (component is Graphic { IsRunning: true } graphic)
                world.Add(new(graphic, inherited, node.WorldPosition.Z, world.Count));
        foreach (var child in node.ChildList)
            GatherWorld(child, inherited);
    }

    void DrawInOrder(Node node, Inherited inherited, Rect visible)
    {
        inherited = inherited.Through(node, painter.WorldToPixels);
        if (!node.Active || inherited.Alpha < Invisible)
            return;
        foreach (var component in node.ComponentList)
            if (component is Graphic { IsRunning: true } graphic)
                DrawGraphic(graphic, inherited, visible);
            else if (component is WorldWindow opening)
                DrawWorldAgain(opening);

        if (!node.Crops)
        {
            DrawChildren(node, inherited, visible);
            return;
        }
        var window = PixelsOf(node);
        window = window with { Min = inherited.Shifted(window.Min) };
        if (!window.Overlaps(visible))
            return;
        Crop(window);
        DrawChildren(
            node,
            inherited,
            Rect.Between(Vector2.Max(window.Min, visible.Min), Vector2.Min(window.Max, visible.Max))
        );
        painter.Canvas.Restore();
    }

    void DrawChildren(Node node, Inherited inherited, Rect visible)
    {
        var children = node.ChildList;
        bool anyInFront = false;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].IsInFront)
                anyInFront = true;
            else
                DrawInOrder(children[i], inherited, visible);
        }
        for (int i = 0; anyInFront && i < children.Count; i++)
            if (children[i].IsInFront)
                DrawInOrder(children[i], inherited, visible);
    }

    void DrawGraphic(Graphic graphic, Inherited inherited, Rect visible)
    {
        var tint = graphic.Tint.WithAlpha(graphic.Tint.A * inherited.Alpha);
        var toPixels = graphic.Node.World.Flat() * painter.WorldToPixels;
        toPixels.Translation = inherited.Shifted(toPixels.Translation);
        if (tint.A < Invisible || graphic.Bounds?.Transformed(toPixels).Overlaps(visible) == false)
            return;
        painter.Begin(
            toPixels,
            tint,
            graphic.Blend,
            inherited.Styled,
            inherited.Batches,
            inherited.Idles,
            inherited.LandsOnWholePixels,
            inherited.StyledShift
        );
        try
        {
            graphic.Draw(painter);
        }
        catch (Exception error)
        {
            // It would fail again in every frame.
            graphic.Enabled = false;
            Log.Exception(error);
        }
    }

    Rect PixelsOf(Node node) => node.Rect.Transformed(node.World.Flat() * painter.WorldToPixels);

    void Crop(Rect pixels)
    {
        painter.Canvas.Save();
        painter.Canvas.ResetMatrix();
        painter.Canvas.ClipRect(Painter.ToSkia(pixels));
    }

    readonly record struct WorldItem(Graphic Graphic, Inherited Inherited, float Depth, int Order)
        : IComparable<WorldItem>
    {
        public int CompareTo(WorldItem other) =>
            Depth == other.Depth ? Order - other.Order : other.Depth.CompareTo(Depth);
    }
}

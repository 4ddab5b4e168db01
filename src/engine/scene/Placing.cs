namespace Velmora.Engine;

/// <summary>A node, or a component standing for its node.</summary>
public interface IPlaceable
{
    Node Node { get; }
}

/// <summary>The words of a layout. Each hands back what it was given, so a tree is one nested expression.</summary>
public static class Placing
{
    extension<T>(T item)
        where T : IPlaceable
    {
        public T Named(string name)
        {
            item.Node.Name = name;
            return item;
        }

        /// <summary>Moves it from its anchor, which is the parent's centre unless pinned elsewhere.</summary>
        public T At(float x, float y)
        {
            item.Node.Offset = new(x, y);
            return item;
        }

        /// <summary>In the world, the greater z lies further back. Among UI siblings, a negative z is drawn last.</summary>
        public T Depth(float z)
        {
            item.Node.Position = item.Node.Position with { Z = z };
            return item;
        }

        public T Sized(float width, float height)
        {
            item.Node.SizeDelta = new(width, height);
            return item;
        }

        public T Sized(float side) => item.Sized(side, side);

        /// <summary>Lays one of its nine places on the same place of its parent, then moves it (y runs up).</summary>
        public T Pin(Vector2 anchor, float x = 0, float y = 0)
        {
            item.Node.Anchors = (anchor, anchor);
            return item.Pivoted(anchor).At(x, y);
        }

        public T Pivoted(Vector2 pivot)
        {
            item.Node.Pivot = pivot;
            return item;
        }

        /// <summary>Stretches it over its parent, less a margin.</summary>
        public T Fill(float margin = 0) => item.Fill(margin, margin, margin, margin);

        /// <inheritdoc cref="Fill{T}(T, float)"/>
        public T Fill(float left, float top, float right, float bottom)
        {
            var node = item.Node;
            node.Anchors = (Vector2.Zero, Vector2.One);
            node.SizeDelta = new(-left - right, -top - bottom);
            node.Offset = new Vector2(left, bottom) + node.SizeDelta * node.Pivot;
            return item;
        }

        /// <summary>Makes it a band across its parent, at the top, centre or bottom.</summary>
        public T Across(Vector2 anchor, float height, float y = 0, float margin = 0)
        {
            item.Node.Anchors = (new(0, anchor.Y), new(1, anchor.Y));
            return item.Pivoted(new(0.5f, anchor.Y)).Sized(-2 * margin, height).At(0, y);
        }

        public T Scaled(float scale) => item.Scaled(scale, scale);

        public T Scaled(float x, float y)
        {
            item.Node.Scale = new(x, y, 1);
            return item;
        }

        public T Turned(float degrees)
        {
            item.Node.Angle = degrees;
            return item;
        }

        public T Faded(float alpha)
        {
            item.Node.Alpha = alpha;
            return item;
        }

        /// <summary>Starts it inactive.</summary>
        public T Hidden()
        {
            item.Node.Active = false;
            return item;
        }

        /// <inheritdoc cref="Node.Crops"/>
        public T Cropping()
        {
            item.Node.Crops = true;
            return item;
        }

        /// <inheritdoc cref="Node.CatchesPointer"/>
        public T Blocking()
        {
            item.Node.CatchesPointer = true;
            return item;
        }

        /// <summary>Puts further components on its node.</summary>
        public T With(params ReadOnlySpan<Component> components)
        {
            foreach (var component in components)
                item.Node.Attach(component);
            return item;
        }

        /// <inheritdoc cref="Node.MovesOnWholePixels"/>
        public T OnWholePixels()
        {
            item.Node.MovesOnWholePixels = true;
            return item;
        }

        /// <summary>Gives its node further children.</summary>
        public T Holding(params ReadOnlySpan<Node> children)
        {
            foreach (var child in children)
                item.Node.Add(child);
            return item;
        }
    }
}

namespace Velmora.Engine;

/// <summary>
/// Shows a text. Along an axis on which its node was given no size, the node takes the text's: unsized it hugs one line,
/// <c>Sized(width, 0)</c> makes a paragraph that grows downwards, and in a box the text wraps and shrinks to fit.
/// </summary>
public sealed class Label(TextStyle style, string text = "") : Graphic, ILaidOut
{
    /// <summary>While its scale is moving, a bake serves from this much smaller to this much larger than itself.</summary>
    const float MostShrink = 0.5f;
    const float MostStretch = 1.25f;

    Markup? markup;
    Paragraph? paragraph;
    Typesetting? setting;
    Lettering? lettering;
    Vector2 settingRoom;

    /// <summary>The size that it last gave its node; any other was given from outside.</summary>
    Vector2 hugged;
    (long Frame, float Scale) lastDrawn = (-2, 0);

    /// <summary>Before the next draw after its text, style or room changed.</summary>
    public event Action? Refreshed;

    public string Text
    {
        get;
        set => Change(ref field, value, reshape: true);
    } = text;

    /// <summary>Off, the tags of <see cref="Markup"/> are shown as they stand: for what a player typed.</summary>
    public bool ReadsTags
    {
        get;
        set => Change(ref field, value, reshape: true);
    } = true;

    public Font Font
    {
        get;
        set => Change(ref field, value, reshape: true);
    } = Font.Default;

    public TextStyle Style
    {
        get;
        set => Change(ref field, value);
    } = style;

    /// <summary>Where the text sits in its node, and its lines among each other: one of <see cref="Anchor"/>.</summary>
    public Vector2 Align
    {
        get;
        set => Change(ref field, value);
    } = Anchor.Center;

    public bool Wraps
    {
        get;
        set => Change(ref field, value);
    } = true;

    /// <summary>How wide a node that hugs its text may grow.</summary>
    public float MaxWidth
    {
        get;
        set => Change(ref field, value);
    } = float.PositiveInfinity;

    /// <summary>The text as a player reads it, without tags.</summary>
    public string PlainText => Parsed.Plain;

    /// <summary>The size after shrinking.</summary>
    public float ShownSize => Setting.Size;

    /// <summary>False when even the smallest size sticks out or cuts a word.</summary>
    public bool Fits => Setting.Fits;

    bool ILaidOut.IsQueued { get; set; }

    internal override Rect? Bounds => Block.Grow(Setting.Size);

    /// <summary>The lines' rectangle in the node's space.</summary>
    internal Rect Block => new(Node.Rect.Min + (Node.Size - Setting.Block) * Align, Setting.Block);

    internal Typesetting Setting
    {
        get
        {
            var room = Room;
            if (setting is not null && room == settingRoom)
                return setting;
            DropLettering();
            settingRoom = room;
            return setting = new(paragraph ??= new(Parsed, Font), Style, room, Wraps, Align.X);
        }
    }

    Markup Parsed => markup ??= ReadsTags ? Markup.Parse(Text) : Markup.Literal(Text);

    Vector2 TopLeft => new(Block.Min.X, Block.Max.Y);

    Vector2 Room => new(Hugs(0) ? MaxWidth : Node.Width, Hugs(1) ? float.PositiveInfinity : Node.Height);

    /// <summary>The id of the link at a point of the display, if one is there.</summary>
    public string? LinkAt(Vector2 point)
    {
        var place = Node.ToLocal(Camera.Main.DisplayToWorld(point)).XY() - TopLeft;
        foreach (var (index, area) in Setting.Cells())
            if (area.Contains(place))
                return Parsed.At(index).Link;
        return null;
    }

    void ILaidOut.Arrange()
    {
        // First, because a listener may restyle it.
        Refreshed?.Invoke();
        var (given, hugsX, hugsY) = (Node.SizeDelta, Hugs(0), Hugs(1));
        hugged = new(hugsX ? Setting.Block.X : 0, hugsY ? Setting.Block.Y : 0);
        Node.SizeDelta = new(hugsX ? hugged.X : given.X, hugsY ? hugged.Y : given.Y);
    }

    protected override void OnEnable() => Invalidate();

    protected override void OnDisable() => DropLettering();

    protected internal override void OnResize() => Invalidate();

    internal override void Draw(Painter painter)
    {
        if (PlainText.Length == 0)
            return;
        var topLeft = TopLeft;
        float scale = painter.PixelScale;
        bool isScaling = lastDrawn.Frame == Clock.Frame - 1 && lastDrawn.Scale != scale;
        lastDrawn = (Clock.Frame, scale);
        // At rest it is baked for the very pixels that it covers.
        if (isScaling ? scale / lettering?.Scale is not (>= MostShrink and <= MostStretch) : scale != lettering?.Scale)
        {
            DropLettering();
            lettering = new(Setting, Style, isScaling ? scale * MostStretch : scale);
        }
        lettering!.Draw(painter, topLeft, snap: !isScaling && painter.ToPixels.M12 == 0);
    }

    bool Hugs(int axis) =>
        Node.Anchors.Min[axis] == Node.Anchors.Max[axis]
        && (Node.SizeDelta[axis] == 0 || Node.SizeDelta[axis] == hugged[axis]);

    void Change<T>(ref T property, T value, bool reshape = false)
    {
        if (EqualityComparer<T>.Default.Equals(property, value))
            return;
        property = value;
        setting = null;
        if (reshape)
            (markup, paragraph) = (null, null);
        Invalidate();
    }

    void Invalidate()
    {
        if (IsRunning)
            Node.Stage.Layouts.Add(this);
    }

    void DropLettering()
    {
        lettering?.Dispose();
        lettering = null;
    }
}

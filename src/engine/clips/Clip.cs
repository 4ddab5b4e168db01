namespace Velmora.Engine;

/// <summary>
/// A named motion, written as a chain. Steps start together at the chain's cursor until <see cref="Then"/> or
/// <see cref="At"/> moves it, and act on the player's own node until <see cref="On"/> names another. A clip that
/// names no node and calls nothing can be static and shared.
/// </summary>
public sealed class Clip
{
    static readonly Action<Node, Vector4> SetScale = (node, v) => node.Scale = new(v.X, v.Y, 1);
    static readonly Action<Node, Vector4> SetNudge = (node, v) => node.Nudge = new(v.X, v.Y);
    static readonly Action<Node, Vector4> SetAngle = (node, v) => node.Angle = v.X;
    static readonly Action<Node, Vector4> SetAlpha = (node, v) => node.Alpha = v.X;
    static readonly Action<Node, Vector4> SetActive = (node, v) => node.Active = v.X > 0.5f;
    static readonly Action<Node, Vector4> SetTint = (node, v) => node.Get<Graphic>()!.Tint = Color.From(v);

    readonly List<Track> tracks = [];
    readonly List<(float Time, Action Call)> events = [];
    Node? target;
    float cursor;

    Clip(string name) => Name = name;

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length { get; private set; }

    public bool Loops { get; private set; }

    internal List<(float Time, Action Call)> Events => events;

    public static Clip Named(string name) => new(name);

    /// <summary>The following steps act on this node.</summary>
    public Clip On(Node node)
    {
        target = node;
        return this;
    }

    /// <summary>The following steps start when all so far have ended, and a pause has passed.</summary>
    public Clip Then(float pause = 0) => At(Length + pause);

    /// <summary>The following steps start at this time of the clip.</summary>
    public Clip At(float time)
    {
        cursor = time;
        Length = MathF.Max(Length, time);
        return this;
    }

    public Clip Loop()
    {
        Loops = true;
        return this;
    }

    /// <summary>An event at the cursor: it fires once whenever forward play passes it, and never when sampled.</summary>
    public Clip Call(Action method)
    {
        events.Insert(events.FindLastIndex(earlier => earlier.Time <= cursor) + 1, (cursor, method));
        return this;
    }

    public Clip Scale(float from, float to, float seconds, Ease ease = Ease.Out) =>
        Step(SetScale, new(from), new(to), seconds, ease);

    public Clip Scale(Vector2 from, Vector2 to, float seconds, Ease ease = Ease.Out) =>
        Step(SetScale, from.AsVector4(), to.AsVector4(), seconds, ease);

    /// <summary>Goes on from the scale that the clip last gave the node, or from 1.</summary>
    public Clip ScaleTo(float to, float seconds, Ease ease = Ease.InOut) => ScaleTo(new Vector2(to), seconds, ease);

    /// <inheritdoc cref="ScaleTo(float, float, Ease)"/>
    public Clip ScaleTo(Vector2 to, float seconds, Ease ease = Ease.InOut) =>
        Onward(SetScale, Vector4.One, to.AsVector4(), seconds, ease);

    /// <summary>Moves the node relative to where its layout put it.</summary>
    public Clip Move(Vector2 from, Vector2 to, float seconds, Ease ease = Ease.Out) =>
        Step(SetNudge, from.AsVector4(), to.AsVector4(), seconds, ease);

    /// <inheritdoc cref="Move"/>
    public Clip MoveTo(float x, float y, float seconds, Ease ease = Ease.InOut) =>
        Onward(SetNudge, Vector4.Zero, new(x, y, 0, 0), seconds, ease);

    /// <summary>Anticlockwise, in degrees.</summary>
    public Clip Turn(float from, float to, float seconds, Ease ease = Ease.Out) =>
        Step(SetAngle, new(from), new(to), seconds, ease);

    public Clip TurnTo(float to, float seconds, Ease ease = Ease.InOut) =>
        Onward(SetAngle, Vector4.Zero, new(to), seconds, ease);

    public Clip Fade(float from, float to, float seconds, Ease ease = Ease.Linear) =>
        Step(SetAlpha, new(from), new(to), seconds, ease);

    public Clip FadeIn(float seconds) => Fade(0, 1, seconds);

    public Clip FadeOut(float seconds) => Fade(1, 0, seconds);

    /// <summary>Colours the node's own graphic.</summary>
    public Clip Tint(Color from, Color to, float seconds, Ease ease = Ease.Linear) =>
        Step(SetTint, from.AsVector(), to.AsVector(), seconds, ease);

    /// <summary>The node is active from the cursor on, and inactive before unless an earlier step says otherwise.</summary>
    public Clip Show() => Step(SetActive, Vector4.Zero, Vector4.One, 0, Ease.Linear);

    /// <summary>The node is inactive from the cursor on, and active before unless an earlier step says otherwise.</summary>
    public Clip Hide() => Step(SetActive, Vector4.One, Vector4.Zero, 0, Ease.Linear);

    /// <summary>Drives any number. Steps that share one property must be given the same delegate.</summary>
    public Clip Drive(Action<float> set, float from, float to, float seconds, Ease ease = Ease.Linear) =>
        Add(TrackOf(set, (_, v) => set(v.X)), new(from), new(to), seconds, ease);

    internal void Pose(Node own, float time)
    {
        foreach (var track in tracks)
        {
            track.Pose(own, time);
            track.Target?.PosedByClip(Loops);
        }
    }

    Clip Step(Action<Node, Vector4> property, Vector4 from, Vector4 to, float seconds, Ease ease) =>
        Add(TrackOf(property, property), from, to, seconds, ease);

    Clip Onward(Action<Node, Vector4> property, Vector4 rest, Vector4 to, float seconds, Ease ease) =>
        Step(property, TrackOf(property, property).LastValue ?? rest, to, seconds, ease);

    Clip Add(Track track, Vector4 from, Vector4 to, float seconds, Ease ease)
    {
        track.Add(new(cursor, seconds, from, to, ease));
        Length = MathF.Max(Length, cursor + seconds);
        return this;
    }

    Track TrackOf(object property, Action<Node, Vector4> apply)
    {
        var track = tracks.Find(known => known.Drives(target, property));
        if (track is null)
            tracks.Add(track = new(target, property, apply));
        return track;
    }
}

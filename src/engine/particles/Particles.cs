using System.Runtime.InteropServices;

namespace Velmora.Engine;

/// <summary>
/// Emits and draws a <see cref="Engine.Spray"/>. Playing, stopping and clearing reach the emitters below it too, and
/// deactivating its node clears it.
/// </summary>
public sealed class Particles : Graphic, IAnimated
{
    // A particle's whole course follows from its birth, so nothing is stepped and any span can be skipped at once.
    readonly List<Particle> alive = [];
    double now;
    double nextBurst;
    double nextDrip;
    double end;
    bool isEmitting;

    public Particles(Spray spray)
    {
        Spray = spray;
        Blend = spray.Blend;
    }

    /// <summary>A particle was born, with this many seconds to live.</summary>
    public event Action<float>? Born;

    public Spray Spray { get; set; }

    /// <summary>Off, it waits for <see cref="Play"/>.</summary>
    public bool PlaysOnEnable { get; set; } = true;

    /// <summary>It, or an emitter below it, still emits or has particles alive.</summary>
    public bool IsPlaying => IsPlayingBelow(Node);

    /// <summary>How many of its own particles are alive.</summary>
    public int Count => alive.Count;

    internal override Rect? Bounds => null;

    /// <summary>Begins the emission afresh; particles that are alive stay.</summary>
    public void Play() => ForAll(Node, static emitter => emitter.Begin());

    /// <summary>Ends the emission; particles that are alive live out their lives.</summary>
    public void Stop() => ForAll(Node, static emitter => emitter.isEmitting = false);

    public void Clear() => ForAll(Node, static emitter => emitter.alive.Clear());

    /// <summary>Jumps ahead, as if it had been playing for that long already.</summary>
    public void Skip(float seconds) => ForAll(Node, emitter => emitter.Advance(seconds));

    void IAnimated.Animate(float elapsed) => Advance(elapsed);

    internal override void Draw(Painter painter)
    {
        if (alive.Count == 0)
            return;
        float widest = Spray.Size.Max * MathF.Max(1, Spray.Growth);
        // Sizes vary from spray to spray; steps of two let them share a few bakes.
        var image = painter.Bake(Spray.Sprite, MathF.Pow(2, MathF.Round(MathF.Log2(widest))) / Spray.Sprite.Size.X);
        var batch = painter.BeginBatch(image, alive.Count);
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(alive))
        {
            float age = (float)(now - particle.Birth);
            float share = age / particle.Life;
            float width = particle.Width * float.Lerp(1, Spray.Growth, Spray.GrowthEase.At(share));
            batch.Add(
                PositionOf(particle, age),
                width,
                particle.Angle + particle.Spin * age,
                ColorAt(share) * painter.Tint
            );
        }
        painter.Draw(batch, Spray.LeavesBehind ? painter.WorldToPixels : painter.ToPixels);
    }

    protected override void OnEnable()
    {
        if (PlaysOnEnable && !isEmitting)
            Begin();
    }

    private protected override void OnDeactivate()
    {
        isEmitting = false;
        alive.Clear();
    }

    static void ForAll(Node node, Action<Particles> act)
    {
        foreach (var component in node.ComponentList)
            if (component is Particles emitter)
                act(emitter);
        foreach (var child in node.ChildList)
            ForAll(child, act);
    }

    static bool IsPlayingBelow(Node node)
    {
        foreach (var component in node.ComponentList)
            if (component is Particles { IsRunning: true } emitter && (emitter.isEmitting || emitter.alive.Count > 0))
                return true;
        foreach (var child in node.ChildList)
            if (IsPlayingBelow(child))
                return true;
        return false;
    }

    void Begin()
    {
        isEmitting = true;
        nextBurst = nextDrip = now + Spray.Delay;
        end = Spray.Loops ? double.MaxValue : nextBurst + (Spray.Rate > 0 ? Spray.Duration : 0);
    }

    void Advance(float elapsed)
    {
        now += elapsed;
        if (isEmitting)
            Emit();
        int kept = 0;
        for (int i = 0; i < alive.Count; i++)
            if (alive[i].Death > now)
                alive[kept++] = alive[i];
        alive.RemoveRange(kept, alive.Count - kept);
    }

    void Emit()
    {
        double until = Math.Min(now, end);
        for (; nextBurst <= until; nextBurst += Spray.Loops ? Spray.Duration : double.MaxValue)
        for (int i = 0; i < Spray.Burst; i++)
            Bear(nextBurst);
        if (Spray.Rate > 0)
            for (nextDrip = Math.Max(nextDrip, now - Spray.Life.Max); nextDrip <= until; nextDrip += 1 / Spray.Rate)
                Bear(nextDrip);
        isEmitting = now < end;
    }

    void Bear(double birth)
    {
        if (birth + Spray.Life.Max <= now)
            return;
        var space = Spray.LeavesBehind ? Node.World.Flat() : Matrix3x2.Identity;
        float scale = new Vector2(space.M11, space.M12).Length();
        var heading = Maths.Direction(Spray.Heading.Draw());
        var scatter = Spray.Area * new Vector2(Chance.Between(-0.5f, 0.5f), Chance.Between(-0.5f, 0.5f));
        var way = Vector2.TransformNormal(heading, space);
        alive.Add(
            new(
                birth,
                Spray.Life.Draw(),
                Vector2.Transform(heading * Spray.Radius.Draw() + scatter, space),
                way * Spray.Speed.Draw(),
                Spray.Gravity * scale,
                Spray.Size.Draw() * scale,
                Spray.Angle.Draw() + (Spray.FacesHeading ? Maths.AngleOf(way) : 0),
                Spray.Spin.Draw()
            )
        );
        Born?.Invoke(alive[^1].Life);
    }

    Vector2 PositionOf(in Particle particle, float age)
    {
        float coasted = Spray.Drag > 0 ? (1 - MathF.Exp(-Spray.Drag * age)) / Spray.Drag : age;
        return particle.Origin + particle.Velocity * coasted + particle.Gravity * (age * age / 2);
    }

    Color ColorAt(float share)
    {
        var color = Spray.EndColor is { } last ? Color.Lerp(Spray.Color, last, share) : Spray.Color;
        float appeared = Spray.FadeIn > 0 ? Maths.Clamp01(share / Spray.FadeIn) : 1;
        float left = Spray.FadeOut > 0 ? Maths.Clamp01((1 - share) / Spray.FadeOut) : 1;
        return color.WithAlpha(color.A * appeared * left);
    }

    /// <summary>A particle as it was born; where it is at any age follows from that.</summary>
    readonly record struct Particle(
        double Birth,
        float Life,
        Vector2 Origin,
        Vector2 Velocity,
        Vector2 Gravity,
        float Width,
        float Angle,
        float Spin
    )
    {
        public double Death => Birth + Life;
    }
}

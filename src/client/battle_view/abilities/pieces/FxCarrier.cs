namespace Velmora.Client;

/// <summary>Something that takes a picture of a token or a unit from one cell to another, shedding sparks.</summary>
/// <param name="vehicle">What the cargo rides on, or hangs from.</param>
sealed class FxCarrier(Tone tone, Node vehicle) : Component
{
    /// <summary>How much larger it looks in mid-flight, where it is highest.</summary>
    const float Lift = 0.35f;

    readonly Picture cargo = new();
    readonly Node flight = new("Flight");
    readonly Line rope = new(0.07f) { InWorld = true, Tint = tone.Light };

    /// <summary>It is reeled in from where it is going.</summary>
    public bool HasRope { get; init; }

    public void Carry(Sprite load, Vector3 to, float seconds)
    {
        cargo.Sprite = load;
        Run(Fly(Node.WorldPosition, to, seconds));
    }

    protected override Node Layout() =>
        new(
            flight
                .Depth(Fx.Depth)
                .Holding(
                    rope,
                    Fx.Burst("spark", tone, 0, 0.4f) with
                    {
                        Rate = 40,
                        Loops = true,
                        LeavesBehind = true,
                    },
                    Fx.Light("glow", tone.Base, 2),
                    cargo.Sized(1),
                    vehicle
                )
        );

    IEnumerator<Wait> Fly(Vector3 from, Vector3 to, float seconds)
    {
        flight.Active = true;
        for (float time = 0; time < seconds; time += Clock.Delta)
        {
            Node.WorldPosition = Vector3.Lerp(from, to, Ease.InOut.At(time / seconds));
            flight.Scaled(1 + Lift * Ease.ThereAndBack.At(time / seconds));
            if (HasRope)
                rope.Span(Node.WorldPosition, to);
            yield return Wait.Frame;
        }
        flight.Active = false;
    }
}

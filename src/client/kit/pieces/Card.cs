namespace Velmora.Client;

/// <summary>A framed card with a light in its middle. Its tones can change, so one card serves whatever it is given.</summary>
sealed class Card : Component
{
    const float FrameWidth = 20;

    readonly Picture frame = new();
    readonly Picture ground = new(Kit.Skin("card-ground"));
    readonly Picture glow = new(Art.Get("fx/glow"));

    public required Tone Frame
    {
        get;
        set => (field, frame.Sprite) = (value, Kit.Skin("card", value));
    }

    public required Tone Ground
    {
        get;
        set => (field, ground.Tint, glow.Tint) = (value, value.Dark, value.Light.WithAlpha(0.75f));
    }

    protected override Node Layout() =>
        frame
            .Named("Card")
            .Sized(Sizes.CardWidth, Sizes.CardHeight)
            .Holding(ground.Fill(FrameWidth), glow.Fill(FrameWidth));
}

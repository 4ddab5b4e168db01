namespace Velmora.Client;

/// <summary>The shape that the offer column's panels share.</summary>
static class OfferTile
{
    public const float Width = 270;
    public const float PictureSize = 210;

    const float Height = 220;
    const float PlateSize = 184;

    public static Picture Plate(Tone tone) => Kit.Disc(tone, PlateSize);

    /// <summary>A countdown that says what it counts runs on to the right, over the open sky beside the column.</summary>
    const float CaptionedWidth = 500;

    /// <inheritdoc cref="Kit.Countdown" path="/param[@name='caption']"/>
    public static UILabelTimer Countdown(string? caption = null) =>
        Kit.CountdownPill(width: caption is null ? Width + Space.Medium : CaptionedWidth, caption: caption);

    /// <param name="footers">Countdowns and bars, which lie across the foot of the plate.</param>
    public static Button Make(string name, Action onClick, Node plate, params Node[] footers) =>
        Kit.Pressable(new Node([plate.Pin(Anchor.Top), .. footers.Select(Footing)]).Sized(Width, Height), onClick)
            .Named(name);

    /// <summary>Centred, unless it is so wide that it would leave the display: then from just left of the plate.</summary>
    static Node Footing(Node footer) =>
        footer.SizeDelta.X > Width + Space.Medium
            ? footer.Pin(Anchor.BottomLeft, -Space.Medium / 2)
            : footer.Pin(Anchor.Bottom);
}

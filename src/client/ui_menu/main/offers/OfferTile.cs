namespace Velmora.Client;

/// <summary>The shape that the offer column's panels share.</summary>
static class OfferTile
{
    public const float Width = 270;
    public const float PictureSize = 210;

    const float Height = 220;
    const float PlateSize = 184;

    public static Picture Plate(Tone tone) => Kit.Disc(tone, PlateSize);

    public static UILabelTimer Countdown() => Kit.CountdownPill(width: Width + Space.Medium);

    /// <param name="footers">Countdowns and bars, which lie across the foot of the plate.</param>
    public static Button Make(string name, Action onClick, Node plate, params Node[] footers) =>
        Kit.Pressable(
                new Node([plate.Pin(Anchor.Top), .. footers.Select(footer => footer.Pin(Anchor.Bottom))]).Sized(
                    Width,
                    Height
                ),
                onClick
            )
            .Named(name);
}

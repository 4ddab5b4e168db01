/*
 * Holds four nullable amounts that the indexer exposes by colour, so that Sum, Merge and the
 * operators can loop over AllColors. The operators return a new record through Plus, whereas Merge
 * overwrites this one in place. Sum is the strict one: it needs all four amounts.
 */
namespace Velmora;

/// <summary>An amount of each of the four colour resources. Null means "not carried", never zero.</summary>
public sealed record ResourceColors : IInventoryResource
{
    public static readonly IReadOnlyList<CardColor> AllColors =
    [
        CardColor.Red,
        CardColor.Green,
        CardColor.Blue,
        CardColor.Yellow,
    ];

    /// <summary>
    /// Gives all four colours the same amount; with no argument, none is carried.
    /// </summary>
    public ResourceColors(int? each = null)
        : this(each, each, each, each) { }

    public ResourceColors(int? red, int? green, int? blue, int? yellow) =>
        (Red, Green, Blue, Yellow) = (red, green, blue, yellow);

    public int? Red { get; set; }
    public int? Green { get; set; }
    public int? Blue { get; set; }
    public int? Yellow { get; set; }

    /// <summary>
    /// One carried colour is enough, and a carried 0 counts.
    /// </summary>
    public bool HasValue => (Red ?? Green ?? Blue ?? Yellow) is not null;

    /// <summary>
    /// For a value outside the four colours, reading gives null but writing throws.
    /// </summary>
    public int? this[CardColor color]
    {
        get =>
            color switch
            {
                CardColor.Red => Red,
                CardColor.Green => Green,
                CardColor.Blue => Blue,
                CardColor.Yellow => Yellow,
                _ => null,
            };
        set =>
            _ = color switch
            {
                CardColor.Red => Red = value,
                CardColor.Green => Green = value,
                CardColor.Blue => Blue = value,
                CardColor.Yellow => Yellow = value,
                _ => throw new ArgumentOutOfRangeException(nameof(color)),
            };
    }

    public static ResourceColors operator +(ResourceColors left, ResourceColors right) => left.Plus(right, 1);

    public static ResourceColors operator -(ResourceColors left, ResourceColors right) => left.Plus(right, -1);

    public bool Has(string name) =>
        name switch
        {
            nameof(Red) => Red.HasValue,
            nameof(Green) => Green.HasValue,
            nameof(Blue) => Blue.HasValue,
            nameof(Yellow) => Yellow.HasValue,
            _ => throw InventoryPropertyException.Unknown(this, name),
        };

    /// <exception cref="InvalidOperationException">A colour is not carried.</exception>
    public int Sum() => AllColors.Sum(color => this[color]!.Value);

    /// <summary>
    /// Carried amounts replace rather than add: Red 5 merged with Red 0 becomes 0, while null
    /// leaves 5.
    /// </summary>
    public void Merge(ResourceColors sub)
    {
        foreach (var color in AllColors)
            this[color] = sub[color] ?? this[color];
    }

    public override string ToString() => $"{GetType()} [Red:{Red}, Green:{Green}, Blue: {Blue}, Yellow: {Yellow}]";

    // A colour stays absent only when neither side carries it.
    ResourceColors Plus(ResourceColors other, int sign)
    {
        // Works on a copy, so neither operand changes and colours absent from the other side keep
        // their amount.
        var sum = this with { };
        foreach (var color in AllColors)
        {
            // A missing left amount counts as 0 and nothing is clamped: null minus 5 gives -5.
            if (other[color] is { } amount)
                sum[color] = (this[color] ?? 0) + sign * amount;
        }
        return sum;
    }
}

namespace Velmora;

/// <summary>An amount of one resource that the mystic house asks for or offers.</summary>
/// <remarks>A bare amount, whose resource is not said, equals any kind of that amount; a kind equals only its own.</remarks>
public record ResourceConvert(int Amount)
{
    public virtual bool Equals(ResourceConvert? other) => other is not null && Amount == other.Amount;

    public override int GetHashCode() => Amount;
}

/// <summary>An amount of gold, keys or gems.</summary>
public sealed record ResourceConvertSimple(int Amount, SimpleResourceKind Kind) : ResourceConvert(Amount)
{
    public override string ToString() => $"{GetType()}: [{Amount}, {Kind}]";
}

/// <summary>An amount of one colour.</summary>
public sealed record ResourceConvertColor(int Amount, CardColor Color) : ResourceConvert(Amount)
{
    public override string ToString() => $"{GetType()}: [{Amount}, {Color}]";
}

/// <summary>A number of cards of one hero or, with a hero id of 0, of any hero of the rarity.</summary>
public sealed record ResourceConvertCard(int Amount, CardRarity Rarity, int HeroId = 0) : ResourceConvert(Amount)
{
    public MetaHero? Info { get; } =
        HeroId <= 0 ? null
        : Meta.Hero.TryGetValue(HeroId, out var hero) ? hero
        : throw new ArgumentException($"Card convert wrong argument HeroId: {HeroId}");

    public override string ToString() => $"{GetType()}: [{Amount}, {Rarity}, {HeroId}]";
}

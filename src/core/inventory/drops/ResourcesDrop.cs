namespace Velmora;

/// <summary>One prize that the player has received.</summary>
public abstract record ResourcesDrop
{
    /// <summary>How much of its one resource the prize holds; 0 for a chest, which holds several.</summary>
    public int ToInt() =>
        this switch
        {
            GoldDrop gold => gold.Quantity,
            ColorDrop color => color.Quantity,
            CardsDrop cards => cards.Quantity,
            _ => 0,
        };
}

/// <summary>Gold received.</summary>
public sealed record GoldDrop(int Quantity) : ResourcesDrop;

/// <summary>Units of one colour received.</summary>
public sealed record ColorDrop(int Quantity, CardColor Color) : ResourcesDrop;

/// <summary>Cards of one hero received.</summary>
public sealed record CardsDrop(int Quantity, int HeroId) : ResourcesDrop;

/// <summary>What an opened chest held.</summary>
public sealed record ChestDrop(int Level, int Gold, int Gems, CardsDictionary Cards) : ResourcesDrop
{
    public ChestDrop(int level, int gold, int gems)
        : this(level, gold, gems, []) { }

    public bool HasValue => Gold > 0 || Gems > 0 || Cards.Count > 0;
}

namespace Velmora;

/// <summary>A hero at a level, with its design rows. Level 0 is a hero that the player does not own yet.</summary>
public sealed class ResourceHero
{
    /// <summary>Where a hero not owned yet comes with its first cards, which all still count towards the level after.</summary>
    public const int FirstLevel = 1;

    readonly Inventory? owner;

    /// <param name="id">The hero's id, which is also that of its ability.</param>
    /// <param name="level">Capped at the last level of the hero's rarity.</param>
    /// <param name="owner">Whose cards, gold and colours price the next level.</param>
    public ResourceHero(int id, int level, Inventory? owner = null)
    {
        this.owner = owner;
        Id = id;
        Info = Meta.Hero.TryGetValue(id, out var info) ? info : throw new ArgumentException($"Wrong Hero.Id : {id}");

        var levels = Meta.HeroLevel[Info.Rarity];
        Level = Math.Min(level, levels.Count - 1);
        Current = levels[Level];
        Next = levels.GetValueOrDefault(Level + 1);
        LevelUp = Next is null ? null : Meta.HeroLevelUp[Info.Rarity][Level + 1];
    }

    public int Id { get; }
    public int Level { get; }
    public MetaHero Info { get; }
    public MetaHeroLevel Current { get; }

    /// <summary>Null at the top level.</summary>
    public MetaHeroLevel? Next { get; }

    /// <summary>What the next level costs; null at the top level.</summary>
    public MetaHeroLevelUp? LevelUp { get; }

    public bool IsMaximumLevel => Next is null;

    /// <summary>As it stands once more of its cards have come; only the player raises an owned hero.</summary>
    public ResourceHero Gaining(int cards) => Level > 0 || cards <= 0 ? this : new(Id, FirstLevel, owner);

    /// <summary>Gems can stand in for gold and colour, but not for cards.</summary>
    public bool IsGemsLevelUpApplicable => owner?.Cards.GetValueOrDefault(Id) >= LevelUp?.Cards;

    /// <summary>The gems that buy the gold and colour missing for the next level; -1 when gems cannot help.</summary>
    public int LevelUpGemsPrice =>
        IsGemsLevelUpApplicable ? owner!.GemsFor(LevelUp!.Gold, new() { [Info.Color] = LevelUp.Color }) : -1;

    public override bool Equals(object? obj) => obj is ResourceHero other && (Id, Level) == (other.Id, other.Level);

    public override int GetHashCode() => Level + Id * 1000;

    public override string ToString() =>
        $"{GetType()} [Id:{Id}, Level:{Level}, Color: {Info.Color}, Rarity: {Info.Rarity}]";
}

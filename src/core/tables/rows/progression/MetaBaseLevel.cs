namespace Velmora;

/// <summary>One level of the player's base.</summary>
/// <param name="HP">The base's hit points in battle.</param>
public sealed record MetaBaseLevel(int HP, MetaBaseCapacity Capacity, MetaBaseLevelUp LevelUp)
{
    public override string ToString() => $"{GetType().Name}, {HP}, {Capacity}, {LevelUp}";
}

/// <summary>The most that a base stores of each resource.</summary>
/// <param name="Colors">The cap of each of the four colours.</param>
public readonly record struct MetaBaseCapacity(int Colors, int Gold, int Gems, int ChestKeys)
{
    public override string ToString() => $"{GetType().Name} [{Colors}, {ChestKeys}]";
}

/// <summary>The experience that reaches a base level, counted from the level before.</summary>
public readonly record struct MetaBaseLevelUp(int Exp);

namespace Velmora;

/// <summary>A base's hit points and the damage that it has taken.</summary>
public record struct BaseStats(int HP, int Damage);

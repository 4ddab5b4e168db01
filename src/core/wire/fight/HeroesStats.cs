/*
 * Keeps counts by rarity and subtracts them member by member: (1, 0, 2) - (3, 0, 1) gives (-2, 0,
 * 1).
 */
namespace Velmora;

/// <summary>One counter for each card rarity.</summary>
public record struct HeroesStats(int Common, int Rare, int Legendary)
{
    public static HeroesStats operator -(HeroesStats a, HeroesStats b) =>
        new(a.Common - b.Common, a.Rare - b.Rare, a.Legendary - b.Legendary);

    public override readonly string ToString() => $"[ C {Common}; R {Rare}; L {Legendary} ]";
}

namespace Velmora;

/// <summary>A number of cards of either of two heroes; the player picks which.</summary>
public readonly record struct CardPair(int Cnt, int LeftHeroId, int RightHeroId)
{
    public MetaHero HeroLeft => Meta.Hero[LeftHeroId];
    public MetaHero HeroRight => Meta.Hero[RightHeroId];

    public override string ToString() => $"Count: {Cnt}, Left: {HeroLeft}, Right: {HeroRight}";
}

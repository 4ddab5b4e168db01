namespace Velmora;

/// <summary>A hero. Its id is also the id of its ability, and its alias keys its texts.</summary>
/// <param name="ArenaNum">The arena from which its cards can be found.</param>
public readonly record struct MetaHero(int Id, string Alias, CardColor Color, CardRarity Rarity, int ArenaNum)
{
    public string Name => Texting.Get(Alias, Texts.HeroName.AreaPrefix);
    public string Ability => Texting.Get(Alias, Texts.HeroAbility.AreaPrefix);
    public string Description => Texting.Get(Alias, Texts.HeroDescription.AreaPrefix);
    public string History => Texting.Get(Alias, Texts.HeroHistory.AreaPrefix);

    public override string ToString() => $"[{Id}] {Rarity} {Color} '{Alias}'";
}

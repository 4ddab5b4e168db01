using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>What is true of a hero whether or not the player owns it. There is one for each hero.</summary>
sealed partial class HeroCardDescriptor
{
    HeroCardDescriptor(HeroLook look) => Look = look;

    public static IReadOnlyList<HeroCardDescriptor> All { get; } =
    [.. HeroLook.Heroes.Select(look => new HeroCardDescriptor(look))];

    public HeroLook Look { get; }

    /// <summary>A hero's id is that of its ability.</summary>
    public int ID => (int)ability;
    public AbilitiesEnum ability => Look.Ability;
    public TokenColor color => Look.Color;
    public CardRarity rarity => Meta.Hero[ID].Rarity;
    public string caption => Meta.Hero[ID].Name;

    /// <summary>Vector art, so it serves a card of any size.</summary>
    public Sprite uiCardSprite => Look.Portrait;
    public Sprite specialTokenIcon => Look.Emblem;

    public static HeroCardDescriptor Of(int heroId) =>
        All.FirstOrDefault(descriptor => descriptor.ID == heroId)
        ?? throw new KeyNotFoundException($"Card descriptor with ID = {heroId} not found");
}

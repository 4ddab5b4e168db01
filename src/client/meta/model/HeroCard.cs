using Velmora.GameEngineM3;

namespace Velmora.Client;

/// <summary>A hero as the player has it. Cards are rebuilt whenever the inventory changes: hold the id, not the card.</summary>
sealed class HeroCard(HeroCardDescriptor descriptor)
{
    public HeroCardDescriptor descriptor { get; } = descriptor;

    /// <summary>Null until an inventory has named the hero.</summary>
    public ResourceHero? ResHero { get; private init; }

    /// <summary>The copies gathered towards the next level.</summary>
    public int count { get; private init; } = 1;
    public int multiplier { get; private init; } = 1;

    public int ID => descriptor.ID;
    public TokenColor color => descriptor.color;

    /// <summary>0 while the player has not found the hero.</summary>
    public int level => ResHero?.Level ?? 0;
    public int ArenaUnlock => ResHero?.Info.ArenaNum ?? 1;
    public string Name => ResHero?.Info.Name ?? descriptor.caption;
    public string Description => ResHero?.Info.Description ?? "";
    public string AbilName => ResHero?.Info.Ability ?? "";
    public CardRarity Rarity => ResHero?.Info.Rarity ?? descriptor.rarity;

    static MetaController Hub => MetaController.Instance;

    /// <exception cref="KeyNotFoundException">The hero has no descriptor, or the inventory no count of its cards.</exception>
    public static HeroCard FromHeroResource(ResourceHero hero) =>
        new(HeroCardDescriptor.Of(hero.Id))
        {
            ResHero = hero,
            count = Hub.inventory.vmInventory.Cards[hero.Id],
            multiplier = hero.Current.Multiplier,
        };

    /// <summary>The card as the collection will show it once <paramref name="cards"/> more have come.</summary>
    public HeroCard Gaining(int cards) =>
        ResHero?.Gaining(cards) is { } hero
            ? new(descriptor)
            {
                ResHero = hero,
                count = count + cards,
                multiplier = hero.Current.Multiplier,
            }
            : new(descriptor) { count = count + cards, multiplier = multiplier };

    public bool IsMaxLvl() => ResHero is { IsMaximumLevel: true };

    public bool CanUpgrade() =>
        EnoughCardForUpgrade()
        && ResHero?.LevelUp is { } cost
        && Hub.inventory.Gold >= cost.Gold
        && Hub.inventory.GetColors(color) >= cost.Color;

    /// <param name="forceCount">Above 0, stands in for <see cref="count"/>.</param>
    public bool EnoughCardForUpgrade(int forceCount = -1)
    {
        int copies = forceCount > 0 ? forceCount : count;
        return Hub.LoadInventoryFromServer && copies > 0 && copies >= ResHero?.LevelUp?.Cards;
    }

    /// <summary>Its next level waits for a higher level of the player's base.</summary>
    public bool NeedsHigherBase() => Hub.inventory.BaseLevel < ResHero?.LevelUp?.BaseMinLevel;

    /// <summary>It is the strongest of its colour, and the deck's hero of that colour is not.</summary>
    public bool IsBestPower() =>
        level > 0
        && !Hub.inventory.heroCards.Any(other => other.color == color && other.multiplier > multiplier)
        && Hub.deck[color]?.multiplier != multiplier;

    public bool IsNew() => level > 0 && !Hub.inventory.UnlockedAndViewedCards.Contains(ID);
}

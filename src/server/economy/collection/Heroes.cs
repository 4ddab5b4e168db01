namespace Velmora.Server;

/// <summary>The heroes that the player owns, their cards, and the four that fight.</summary>
sealed class Heroes : Feature
{
    public Dictionary<int, OwnedHero> Owned { get; init; } = [];
    public Dictionary<CardColor, int> Deck { get; init; } = [];

    /// <summary>The deck with its heroes' present levels.</summary>
    public InventoryMap<CardColor, ResourceHero> BattleDeck()
    {
        InventoryMap<CardColor, ResourceHero> deck = [];
        foreach (var color in ResourceColors.AllColors)
            deck[color] = new(Deck[color], Owned[Deck[color]].Level);
        return deck;
    }

    /// <summary>The first card brings the hero at its first level, and still counts towards the next.</summary>
    public void Gain(int id, int cards)
    {
        var hero = Owned.GetValueOrDefault(id, new(ResourceHero.FirstLevel, Cards: 0));
        Owned[id] = hero with { Cards = hero.Cards + cards };
        Estate.Missions.Count(MissionType.ObtainCard, cards);
    }

    public void PutInDeck(int id)
    {
        Require(Meta.Hero.TryGetValue(id, out var hero), Refusal.DeckHeroUnknown);
        Require(Owned.ContainsKey(id), Refusal.DeckHeroNotOwned);
        Deck[hero.Color] = id;
    }

    public void LevelUp(int id, bool withGems = false)
    {
        Require(Meta.Hero.TryGetValue(id, out var info), Refusal.HeroUnknown);
        Require(Owned.TryGetValue(id, out var hero), Refusal.HeroNeedsCards);
        var step = new ResourceHero(id, hero.Level).LevelUp;
        Require(step is not null, Refusal.HeroAtTopLevel);
        Require(Wallet.BaseLevel >= step.BaseMinLevel, Refusal.HeroNeedsBaseLevel);
        Require(hero.Cards >= step.Cards, Refusal.HeroNeedsCards);

        if (withGems)
            Wallet.BuyShortfall(step.Gold, new() { [info.Color] = step.Color }, Refusal.HeroNeedsGems);
        Wallet.SpendGold(step.Gold, Refusal.HeroNeedsGold);
        Wallet.SpendColor(info.Color, step.Color, Refusal.HeroNeedsColor);
        Owned[id] = new(hero.Level + 1, hero.Cards - step.Cards);
        Wallet.GainBaseExp(step.Exp);
    }

    /// <summary>Lists the heroes that are not owned too: a client builds every card, the opponent's included, from these.</summary>
    public override void Show(Inventory inventory)
    {
        foreach (int id in Meta.Hero.Keys)
        {
            var hero = Owned.GetValueOrDefault(id);
            inventory.SetHero(id, hero?.Level ?? 0);
            inventory.Cards[id] = hero?.Cards ?? 0;
        }
        inventory.Deck.SetAll(BattleDeck());
    }
}

/// <summary>A hero's level, and the cards saved towards the next.</summary>
sealed record OwnedHero(int Level, int Cards);

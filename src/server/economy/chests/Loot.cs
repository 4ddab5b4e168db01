namespace Velmora.Server;

/// <summary>Draws what chests hold and hands out prizes. What it reports is what fitted into the wallet.</summary>
sealed class Loot(Estate estate)
{
    /// <summary>A rarity's cards come in one more stack from each of these amounts on.</summary>
    static readonly int[] StackSteps = [1, 4, 20, 100];

    /// <summary>A decision travels as text, in which only these ids survive.</summary>
    const int MaxChoosableHero = sbyte.MaxValue;

    Dice Dice => estate.Dice;

    /// <summary>The heroes of a rarity that are found up to an arena, by default the best one reached.</summary>
    public List<int> ShuffledHeroes(CardRarity rarity, int? arena = null) =>
        Dice.Shuffle(
            Meta.Hero.Values.Where(hero =>
                    hero.Rarity == rarity && hero.ArenaNum <= (arena ?? estate.Standing.BestArena)
                )
                .Select(hero => hero.Id)
        );

    public ChestDrop Open(ChestKind kind, int level) => Open(Meta.ChestDrop[kind][level], level);

    public ChestDrop Open(MetaChestDrop row, int level) =>
        Grant(new ChestDrop(level, Dice.Roll(row.Gold), Dice.Roll(row.Gems), Draw(row.Cards)));

    /// <summary>Hands out a chest whose contents are known.</summary>
    public ChestDrop Grant(ChestDrop chest)
    {
        foreach (var (hero, cards) in chest.Cards)
            estate.Heroes.Gain(hero, cards);
        estate.Missions.Count(MissionType.ChestDrop);
        estate.Achievements.Count(AchievementGroup.ClaimChests);
        return chest with { Gold = estate.Wallet.GainGold(chest.Gold), Gems = estate.Wallet.GainGems(chest.Gems) };
    }

    /// <summary>A chest's gold stays inside its drop: a client shows a pack that has gold of its own as gold alone.</summary>
    public PackDrop Grant(IReward reward)
    {
        switch (reward)
        {
            case RewardSimpleResource { Kind: SimpleResourceKind.Gold } gold:
                return new() { Gold = estate.Wallet.GainGold(gold.Amount) };
            case RewardSimpleResource { Kind: SimpleResourceKind.Gems } gems:
                return new() { Gems = estate.Wallet.GainGems(gems.Amount) };
            case RewardChest chest:
                return new() { ChestDrop = Open(chest.Kind, chest.Level) };
            case RewardBooster booster:
                estate.Boosters.Start(booster.Kind, booster.DurationSeconds);
                return new() { Boosts = new() { [booster.Kind] = booster.DurationSeconds } };
            case RewardAvatar avatar:
                estate.Avatars.Gained.Add(avatar.AvatarId);
                return new() { Avatar = new(avatar.AvatarId) };
            case RewardEmotion sticker:
                estate.Stickers.Gained.Add(sticker.Id);
                return new() { Emotion = sticker.Info };
            default:
                throw new ArgumentException($"{reward} cannot be handed out.", nameof(reward));
        }
    }

    /// <summary>Draws a shop chest without handing it out.</summary>
    /// <param name="fortuneHeroes">A fortune chest's rare cards are all of one of these.</param>
    public PendingChestDrop Offer(ChestKind kind, int level, IReadOnlyList<int> fortuneHeroes)
    {
        var row = Meta.ChestDrop[kind][level];
        IPendingCards cards = kind switch
        {
            ChestKind.ShopChoose or ChestKind.ShopChooseSmall or ChestKind.ShopChooseLarge => Pairs(row.Cards),
            ChestKind.ShopFortune => Fortune(row.Cards, Dice.Pick(fortuneHeroes)),
            _ when Meta.GetChestRerolls(kind, level) is > 0 and var rerolls => Rerollable(row.Cards, rerolls),
            _ => Draw(row.Cards),
        };
        return new(kind, level, Dice.Roll(row.Gold), Dice.Roll(row.Gems), cards);
    }

    SimpleCards Draw(DropCards cards)
    {
        SimpleCards drawn = [];
        foreach (var (_, heroes, amount) in Shares(cards, maxHero: byte.MaxValue))
            drawn.SetAll(heroes.Zip(Stacks(amount, heroes.Count), KeyValuePair.Create));
        return drawn;
    }

    SimpleCards Fortune(DropCards cards, int hero)
    {
        var drawn = Draw(cards with { Total = cards.Total - cards.Rares, Rares = 0 });
        drawn[hero] = cards.Rares;
        return drawn;
    }

    ChooseCards Pairs(DropCards cards)
    {
        ChooseCards pairs = [];
        foreach (var (_, heroes, amount) in Shares(cards, MaxChoosableHero))
        foreach (var (stack, pair) in Stacks(amount, Math.Max(1, heroes.Count / 2)).Zip(heroes.Chunk(2)))
            pairs[pairs.Count] = new(stack, pair[0], pair[^1]);
        return pairs;
    }

    RerollCards Rerollable(DropCards cards, int rerolls)
    {
        RerollCards offer = new() { Rerolls = rerolls };
        foreach (var (rarity, heroes, amount) in Shares(cards, MaxChoosableHero))
        {
            // One hero at least is kept back to reroll into.
            var stacks = Stacks(amount, Math.Max(1, heroes.Count - 1));
            foreach (var (hero, stack) in heroes.Zip(stacks))
                offer[offer.Count] = new(hero, stack);
            offer.Replacements[rarity] = [.. heroes.Skip(stacks.Count).Take(rerolls)];
        }
        offer.PadReplacements();
        return offer;
    }

    /// <summary>Commons first. The cards of a rarity that has no hero in reach yet come as the next lower one.</summary>
    Stack<(CardRarity Rarity, List<int> Heroes, int Amount)> Shares(DropCards cards, int maxHero)
    {
        Stack<(CardRarity, List<int>, int)> shares = [];
        int unplaced = 0;
        Share(CardRarity.Legendary, cards.Legendaries);
        Share(CardRarity.Rare, cards.Rares);
        Share(CardRarity.Common, cards.Total - cards.Rares - cards.Legendaries);
        return shares;

        void Share(CardRarity rarity, int amount)
        {
            unplaced += amount;
            if (unplaced > 0 && ShuffledHeroes(rarity).FindAll(id => id <= maxHero) is { Count: > 0 } heroes)
            {
                shares.Push((rarity, heroes, unplaced));
                unplaced = 0;
            }
        }
    }

    /// <summary>Splits cards into stacks of uneven size, none of them empty, smallest first.</summary>
    List<int> Stacks(int cards, int mostStacks)
    {
        List<int> stacks = [];
        for (int left = Math.Min(mostStacks, StackSteps.Count(step => cards >= step)); left > 1; left--)
        {
            int even = cards / left;
            stacks.Add(Dice.Between((even + 1) / 2, even));
            cards -= stacks[^1];
        }
        return [.. stacks.Append(cards).Order()];
    }
}

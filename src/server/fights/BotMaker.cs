using Velmora.GameEngineM3;

namespace Velmora.Server;

/// <summary>Makes up an opponent who looks like a neighbour in the ratings.</summary>
sealed class BotMaker(FightSettings settings, Dice dice)
{
    const int RatingSpread = 40;

    static readonly string[] Names =
    [
        .. "Alder Bramble Cinder Dapple Ember Fennel Gale Hazel Ivy Juniper Kestrel Lark Marlow Nettle".Split(' '),
        .. "Otter Pepper Quill Rook Sorrel Tansy Umber Vesper Wren Yarrow Zephyr Moss Flint Pike".Split(' '),
    ];

    /// <param name="player">Whom it will fight.</param>
    /// <param name="arena">The player's. The bot has only heroes that can be found by then.</param>
    public (FightPlayer Bot, int Difficulty) Against(FightPlayer player, int arena)
    {
        var tier = settings.BotTiers.Last(tier => tier.Arena <= arena);
        double power = tier.Power * player.Deck.Values.Average(hero => hero.Current.Multiplier);
        FightPlayer bot = new()
        {
            IsBot = true,
            DisplayName = dice.Pick(Names),
            AvatarId = dice.Pick([.. Meta.Avatar.Keys.Where(id => IsOwnedBy(Meta.Avatar[id], arena))]),
            Rating = Math.Max(0, player.Rating + dice.Between(-RatingSpread, RatingSpread)),
            HP = player.HP,
        };
        foreach (var color in ResourceColors.AllColors)
            bot.Deck[color] = PickHero(color, arena, power);
        return (bot, dice.Pick(tier.Difficulties));
    }

    static bool IsOwnedBy(MetaAvatar avatar, int arena) =>
        avatar.Method == AvatarUnlockMethod.Default
        || (avatar.Method == AvatarUnlockMethod.ReachArena && avatar.Value <= arena);

    /// <summary>
    /// A rare hero starts strong, so it is left out while even its first level would be too much. The terrorist is
    /// never dealt: its unit explodes only in rare positions, which would leave a bot a hero that does nothing.
    /// </summary>
    ResourceHero PickHero(CardColor color, int arena, double power)
    {
        var fitting = Meta
            .Hero.Where(hero => hero.Value.Color == color && hero.Value.ArenaNum <= arena)
            .Where(hero => hero.Key != (int)AbilitiesEnum.AbilityTerrorist)
            .Select(hero => new ResourceHero(hero.Key, level: 1))
            .Where(hero => hero.Current.Multiplier <= Math.Ceiling(power));
        var picked = dice.Pick([.. fitting]);
        while (picked.Next?.Multiplier <= Math.Round(power))
            picked = new(picked.Id, picked.Level + 1);
        return picked;
    }
}

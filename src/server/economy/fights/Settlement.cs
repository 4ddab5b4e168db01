namespace Velmora.Server;

/// <summary>What a finished fight gives and costs one player.</summary>
static class Settlement
{
    /// <summary>The report of a fight that could not go on, and gave and cost nothing.</summary>
    public static byte[] CalledOff => new WireWriter().Enum(LastFightPrizeKind.CalledOff).ToArray();

    /// <summary>Grants everything at once and leaves the report in <see cref="Standing.LastPrize"/>.</summary>
    /// <returns>The change of rating.</returns>
    public static int Settle(this Estate estate, FightOutcome fight) =>
        estate.Act(() =>
        {
            int before = estate.Standing.Rating;
            var colors = GrantColors(estate, fight);
            WireWriter prize = new();
            if (fight.Challenge is { } id)
                prize.Enum(LastFightPrizeKind.BattleChallenge).Write(estate.Challenges.Count(id, fight.Result, colors));
            else
                prize.Enum(LastFightPrizeKind.Generic).Write(Rate(estate, fight, colors));
            estate.Standing.LastPrize = prize.ToArray();
            FightTally.Count(estate, fight);
            return estate.Standing.Rating - before;
        });

    /// <summary>Win or lose, a player keeps the tokens matched; a booster or a video gives them twice.</summary>
    /// <returns>The colours undoubled, as the client wants them.</returns>
    static ResourceColors GrantColors(Estate estate, FightOutcome fight)
    {
        var colors = (ResourceColors)fight.Stats.Colors;
        bool isDoubled = estate.Boosters.IsRunning(BoosterKind.DoubleColor);
        var won = isDoubled ? colors + colors : colors;
        estate.Wallet.GainColors(won);
        estate.Achievements.Count(AchievementGroup.GatherColors, won.Sum());
        estate.Ads.BonusColors = isDoubled || colors.Sum() == 0 ? null : colors;
        return colors;
    }

    static FightDrop Rate(Estate estate, FightOutcome fight, ResourceColors colors)
    {
        var standing = estate.Standing;
        var (arena, rating) = (standing.Arena, standing.Rating);
        FightDrop drop = new(fight.IsWin, Gold: 0, ChestKeys: 0, new(), colors)
        {
            Boosts = estate.Boosters.IsRunning(BoosterKind.DoubleColor) ? [BoosterKind.DoubleColor] : [],
        };
        if (fight.IsWin)
        {
            drop = RewardWin(estate, drop);
            standing.SetRating(rating + estate.Settings.RatingPerWin);
        }
        else if (fight.Result == FightResult.Loss)
            standing.SetRating(rating - estate.Settings.RatingPerLoss);
        return drop with { Battle = new(standing.Arena - arena, standing.Rating - rating) };
    }

    /// <summary>Pays as the arena does in which the fight was fought, not the one that it leads to.</summary>
    static FightDrop RewardWin(Estate estate, FightDrop drop)
    {
        estate.PiggyBank.CountWins(1);
        estate.Pass.CountWin();
        var (slot, chest) = estate.Chests.Award();
        return drop with
        {
            Gold = estate.Wallet.GainGold(Meta.ArenaLevel[estate.Standing.Arena].Gold),
            Slot = slot,
            Chest = chest,
        };
    }
}

/*
 * Turns one side's finished fight into progress on its goals. Settlement calls Count after the
 * prize has been worked out; the deeds of the fight are counted first, whatever the result, and
 * then the result itself. A win goes on to CountWin, which raises the streak and asks KindsOfWin
 * which achievements the win earns. Amounts that add up over fights go through the Count methods,
 * and bests through Reach.
 */
namespace Velmora.Server;

/// <summary>Counts a fight towards missions, achievements and the player's record.</summary>
static class FightTally
{
    /// <summary>Each counts wins with both of the heroes that its table row lists.</summary>
    static readonly AchievementGroup[] Combos =
    [
        AchievementGroup.ComboMaxHealing,
        AchievementGroup.ComboRiotAndPlague,
        AchievementGroup.ComboMaxDefence,
        AchievementGroup.ComboMaxAttack,
        AchievementGroup.ComboFireParty,
        AchievementGroup.ComboDeadlyDrugs,
    ];

    /// <summary>
    /// A draw counts its deeds but leaves the win streak as it was: only a loss ends it, both in
    /// the standing and in the streak mission.
    /// </summary>
    public static void Count(Estate estate, FightOutcome fight)
    {
        CountDeeds(estate.Missions, fight.Stats);
        estate.Achievements.Reach(AchievementGroup.Overkill, fight.Stats.MostKillStreak);
        estate.Achievements.Reach(AchievementGroup.Survivors, fight.Stats.LongestSquadLife);
        estate.Achievements.Reach(AchievementGroup.Caster, fight.Stats.LongestAbilityStreak);
        if (fight.IsWin)
            CountWin(estate, fight);
        else if (fight.Result == FightResult.Loss)
        {
            estate.Standing.WinStreak = 0;
            estate.Missions.StartOver(MissionType.WinsStreak);
        }
    }

    static void CountDeeds(Missions missions, FightPlayerStats stats)
    {
        var squads = stats.CreatedSquads;
        missions.Count(MissionType.EliminateSquad, stats.Kills.Sum);
        missions.Count(MissionType.UseAbility, stats.Abilities.Sum);
        missions.Count(MissionType.StealSquad, stats.StolenSquads);
        missions.Count(MissionType.StealAbility, stats.StolenAbilities);
        missions.Count(MissionType.DamageEnemyBase, stats.EnemyBase.Damage);
        missions.Count(MissionType.MatchColorRed, stats.Colors.Red);
        missions.Count(MissionType.MatchColorGreen, stats.Colors.Green);
        missions.Count(MissionType.MatchColorBlue, stats.Colors.Blue);
        missions.Count(MissionType.MatchColorYellow, stats.Colors.Yellow);
        missions.Count(MissionType.MatchWildcard, stats.WildCardsUsed);
        missions.Count(MissionType.SpawnSquadCommon, squads.Common);
        missions.Count(MissionType.SpawnSquadRare, squads.Rare);
        missions.Count(MissionType.SpawnSquadLegendary, squads.Legendary);
        // The missions from here on concern a single fight, so they are reached with this fight's
        // figure instead of being added to. The kills therefore serve twice: above as a running
        // sum, here as one fight's result.
        missions.Reach(MissionType.OneFightCreateSquads, squads.Common + squads.Rare + squads.Legendary);
        missions.Reach(MissionType.OneFightEliminateSquad, stats.Kills.Sum);
        missions.Reach(MissionType.CreateLongMatch, stats.LongestMatch);
    }

    static void CountWin(Estate estate, FightOutcome fight)
    {
        // The streak goes up before it is reported to the achievements below, so that this win is
        // included: after four wins in a row, the fifth reports 5.
        var standing = estate.Standing;
        (standing.Wins, standing.WinStreak) = (standing.Wins + 1, standing.WinStreak + 1);
        standing.LastWinDeck = fight.Player.Heroes;

        estate.Missions.Count(MissionType.Win);
        estate.Missions.Count(MissionType.WinsStreak);
        if (fight.Stats.MyStolenSquads == 0)
            estate.Missions.Count(MissionType.WinNoStealsFromMe);

        estate.Achievements.Reach(AchievementGroup.WinStreak, standing.WinStreak);
        foreach (var group in KindsOfWin(fight))
            estate.Achievements.Count(group);
    }

    /// <summary>
    /// One win can earn several of these, but never both Dominator and Comeback: the first needs an
    /// undamaged base, the second is tried only on a damaged one. Comeback's number is a percentage
    /// of the HP that the player entered with: were it 20, a player with 1000 HP would need to
    /// finish on 200 or less. The multiplication by 100 keeps the comparison in whole numbers.
    /// </summary>
    static IEnumerable<AchievementGroup> KindsOfWin(FightOutcome fight)
    {
        var (myBase, deck) = (fight.Stats.MyBase, fight.Player.Deck.Values);
        yield return AchievementGroup.Wins;
        if (myBase.Damage == 0)
            yield return AchievementGroup.Dominator;
        else if (myBase.HP * 100 <= fight.Player.HP * NumbersOf(AchievementGroup.Comeback).Single())
            yield return AchievementGroup.Comeback;
        if (deck.All(hero => hero.Info.Rarity == CardRarity.Common))
            yield return AchievementGroup.RookiePower;
        // Every hero that the row lists must be in the deck; their order and the rest of the deck
        // do not matter.
        foreach (var combo in Combos.Where(combo => NumbersOf(combo).All(id => deck.Any(hero => hero.Id == id))))
            yield return combo;
    }

    /// <summary>
    /// Reads the numbers from the group's first level only, so "3,7" gives 3 and 7. The text must
    /// be whole numbers parted by commas, or parsing throws; Comeback's must hold exactly one.
    /// </summary>
    static IEnumerable<int> NumbersOf(AchievementGroup group) =>
        Meta.AchievementLevel[group][1].CustomData.Split(',').Select(int.Parse);
}

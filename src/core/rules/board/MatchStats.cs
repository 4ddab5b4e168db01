/*
 * Keeps the running figures of one battle, one FightPlayerStats for each side plus a few counters
 * that belong to the battle as a whole. The rules write to it during a turn through Side, picking
 * the side by who moves, and Init and CopyFrom start again with a new object. To see what a
 * stretch of play changed, take a Clone first and later hand it to PrintDiff of the live object; a
 * plain reference would change along with it and show no difference.
 */
namespace Velmora.GameEngineM3;

/// <summary>A battle's statistics. Only the two wild counters affect play, and only they are in a snapshot.</summary>
public sealed class MatchStats
{
    public FightPlayerStats bottom = new();
    public FightPlayerStats top = new();

    /// <summary>Wilds that refills have generated in the half so far.</summary>
    public int WildsGeneratedBottom,
        WildsGeneratedTop;

    /// <summary>
    /// One count for both sides, so Print shows the same number for either. Fire raises it when a
    /// stolen special goes off in the half it was not created in.
    /// </summary>
    public int StolenAbilUsedCount;

    public FightPlayerStats Side(bool isBottom) => isBottom ? bottom : top;

    public MatchStats Clone()
    {
        // The memberwise copy brings the counters over but still points at this object's two
        // sides, so both must be replaced before the clone is independent.
        var clone = (MatchStats)MemberwiseClone();
        (clone.bottom, clone.top) = (bottom.Clone(), top.Clone());
        return clone;
    }

    /// <summary>One side's statistics, as text for the developer panel.</summary>
    public string Print(bool isBot)
    {
        var side = Side(isBot);
        // The interpolated space survives editors that strip line ends, and the blank last line
        // ends the text with a newline.
        return $"""
            {SideName(isBot)} STATS:{" "}
            Colors = {side.Colors}
            Abils = {side.Abilities}
            Kills = {side.Kills}
            StolenSquads = {side.StolenSquads}
            StolenAbilities = {side.StolenAbilities}
            EnemyAbilities = {side.EnemyAbilities}
            BaseHeals = {side.BaseHeals}
            WildCardsUsed = {side.WildCardsUsed}
            CreatedSquads = {side.CreatedSquads}
            LongestMatch = {side.LongestMatch}
            LongestSquadLife = {side.LongestSquadLife}
            LongestAbilityStreak = {side.LongestAbilityStreak}
            MostKillStreak = {side.MostKillStreak}
            MyStolenSquads = {side.MyStolenSquads}
            Matches = {string.Concat(side.Matches.Select(length => $"{length}, "))}
            MY_BASE = {side.MyBase.HP} dmg= {side.MyBase.Damage}
            ENEMY_BASE = {side.EnemyBase.HP} dmg= {side.EnemyBase.Damage}
            StolenAbilUsed = {StolenAbilUsedCount}

            """;
    }

    /// <summary>A line for each of one side's figures that has changed since <paramref name="from"/>.</summary>
    public string PrintDiff(bool isBot, MatchStats from)
    {
        // The flag picks the bottom side when true, whether or not an AI plays it.
        var (now, then) = (Side(isBot), from.Side(isBot));
        string Count(string label, Func<FightPlayerStats, int> figure) => Line(label, figure(now) - figure(then));

        // The heading stays even if nothing changed. Falls show as negatives: a base going from 30
        // to 27 gives "MyBase.HP: -3". Matches compares how many were made, not their lengths.
        return $"DIFF {SideName(isBot)}\n"
            + Line("Colors", now.Colors - then.Colors)
            + Line("Abilities", now.Abilities - then.Abilities)
            + Line("Kills", now.Kills - then.Kills)
            + Count("StolenSquads", side => side.StolenSquads)
            + Count("EnemyAbilities", side => side.EnemyAbilities)
            + Count("BaseHeals", side => side.BaseHeals)
            + Count("WildCardsUsed", side => side.WildCardsUsed)
            + Line("CreatedSquads", now.CreatedSquads - then.CreatedSquads)
            + Count("LongestMatch", side => side.LongestMatch)
            + Count("LongestSquadLife", side => side.LongestSquadLife)
            + Count("LongestAbilityStreak", side => side.LongestAbilityStreak)
            + Count("MostKillStreak", side => side.MostKillStreak)
            + Count("MyStolenSquads", side => side.MyStolenSquads)
            + Count("Matches", side => side.Matches.Count)
            + Count("MyBase.HP", side => side.MyBase.HP)
            + Count("MyBase.Damage", side => side.MyBase.Damage)
            + Count("EnemyBase.HP", side => side.EnemyBase.HP)
            + Count("EnemyBase.Damage", side => side.EnemyBase.Damage);
    }

    /// <summary>
    /// An unchanged figure equals its type's default after the subtraction and adds no text, not
    /// even an empty line.
    /// </summary>
    static string Line<T>(string label, T change)
        where T : struct => change.Equals(default(T)) ? "" : $"{label}: {change}\n";

    static string SideName(bool isBottom) => isBottom ? "BOT" : "TOP";
}

using System.Text;
using Velmora.GameEngineM3;

namespace Velmora.Tools;

/// <summary>
/// The totals of a series of battles, as seen from the bottom side. A failed battle adds to none of them, but still
/// counts in the rates, which are per battle asked for.
/// </summary>
sealed class SeriesReport(BotMatchup matchup)
{
    readonly List<string> failures = [];
    readonly SortedDictionary<int, int> movesByLength = [];
    ColoredStats colors;
    int redAbilityUses;
    int turns,
        longestBattle;
    int wildsBottom,
        wildsTop,
        widestWildGap;

    public int Wins { get; private set; }
    public int Losses { get; private set; }
    public int Draws { get; private set; }
    public int Battles => Wins + Losses + Draws + failures.Count;
    public float WinRate => (float)Wins / Battles;

    /// <summary>How long the series took to play; the report's first line tells it.</summary>
    public TimeSpan Elapsed { get; set; }

    /// <summary>The lines of the failed battles, each with its index and seed, as they were logged.</summary>
    public IReadOnlyList<string> Failures => failures;

    /// <summary>A battle that stalled is a failure, named by its index in the series and its seed.</summary>
    public void Add(Gameplay battle, int index, int seed)
    {
        switch (battle.tankFight.Result)
        {
            case GameResultType.None:
                AddFailure(index, seed, $"Turns counter == {BotMatchup.MaxTurns}");
                return;
            case GameResultType.WinBottom:
                Wins++;
                break;
            case GameResultType.WinTop:
                Losses++;
                break;
            default:
                Draws++;
                break;
        }
        turns += battle.turnNumber;
        longestBattle = Math.Max(longestBattle, battle.turnNumber);
        Add(battle.stats);
    }

    public void AddFailure(int index, int seed, string reason) =>
        failures.Add($"ERROR: i = {index} seed = {seed} + {matchup.Bottom.abilities[0]}\n{reason}");

    public override string ToString()
    {
        StringBuilder text = new();
        text.AppendLine($"{Battles} BOTS TEST IS OVER {Elapsed.TotalSeconds:0.0}")
            .AppendLine(matchup.Title)
            .AppendLine($"BOTTOM vs TOP = {Wins} : {Losses}")
            .AppendLine($"turns {turns}")
            .AppendLine($"Avg turns = {(float)turns / Battles:0.0} Longest = {longestBattle}")
            .AppendLine("Abilities: ")
            .AppendLine($" Bottom: {Names(matchup.Bottom)} Top: {Names(matchup.Top)}")
            .AppendLine($" Wilds generated: Bottom: {wildsBottom} Top: {wildsTop} Max Diff {widestWildGap}")
            .AppendLine($"r {colors.Red} g {colors.Green} b {colors.Blue} y {colors.Yellow}")
            .AppendLine("Matches: ");
        foreach (var (length, count) in movesByLength)
            text.AppendLine($"{length} => {count} ");
        return text.AppendLine($"BOTTOM WIN RATE {WinRate:0.00}     A =  {(float)redAbilityUses / Battles:0.00}")
            .ToString();
    }

    static string Names(PlayerConfig side) =>
        string.Concat(side.abilities.Select(ability => ability.ToString().Replace("Ability", "") + ' '));

    void Add(MatchStats stats)
    {
        colors += stats.bottom.Colors + stats.top.Colors;
        redAbilityUses += stats.bottom.Abilities.Red;
        wildsBottom += stats.WildsGeneratedBottom;
        wildsTop += stats.WildsGeneratedTop;
        widestWildGap = Math.Max(widestWildGap, Math.Abs(stats.WildsGeneratedBottom - stats.WildsGeneratedTop));
        foreach (int length in stats.bottom.Matches.Concat(stats.top.Matches))
            movesByLength[length] = movesByLength.GetValueOrDefault(length) + 1;
    }
}

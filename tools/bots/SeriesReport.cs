using Velmora.GameEngineM3;

namespace Velmora.Tools;

/// <summary>
/// The totals of a series of battles, as seen from the bottom side. A failed battle adds to none of them.
/// </summary>
sealed class SeriesReport(BotMatchup matchup)
{
    readonly string abilities = $"Bottom: {Names(matchup.Bottom)}   Top: {Names(matchup.Top)}";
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

    public void Add(Gameplay battle, int seed)
    {
        switch (battle.tankFight.Result)
        {
            case GameResultType.None:
                AddFailure(seed, $"Turns counter == {BotMatchup.MaxTurns}");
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

    public void AddFailure(int seed, string reason) => failures.Add($"ERROR: seed = {seed}: {reason}");

    public override string ToString() =>
        $"""
            {matchup.Title}, {Battles} battles
              Bottom vs top    {Wins} : {Losses}, {Draws} drawn, {failures.Count} failed
              Bottom win rate  {WinRate:0.00}, with {(float)redAbilityUses / Battles:0.0} red abilities fired a battle
              Turns            {turns} in all, {(float)turns / Battles:0.0} a battle, {longestBattle} at most
              Abilities        {abilities}
              Wilds generated  bottom {wildsBottom}, top {wildsTop}, at most {widestWildGap} apart
              Tokens matched   r {colors.Red} g {colors.Green} b {colors.Blue} y {colors.Yellow}
              Moves by length  {string.Join(", ", movesByLength.Select(entry => $"{entry.Key} => {entry.Value}"))}
            {string.Concat(failures.Select(failure => failure + '\n'))}
            """;

    static string Names(PlayerConfig side) =>
        string.Join(' ', side.abilities.Select(ability => ability.ToString().Replace("Ability", "")));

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

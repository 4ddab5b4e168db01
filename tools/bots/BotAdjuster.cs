using System.Diagnostics;
using Velmora.GameEngineM3;

namespace Velmora.Tools;

/// <summary>A weight of the hard AI and the range in which to look for its best value.</summary>
sealed record KoefDescriptor(
    string Field,
    Func<AIPlayerHard, float> GetValue,
    Action<AIPlayerHard, float> SetValue,
    float Min,
    float Max,
    float Step
)
{
    /// <summary>The range and the first step beyond it, which shows whether the range was too narrow.</summary>
    public IEnumerable<float> Values => Enumerable.Range(0, (int)((Max - Min) / Step) + 2).Select(i => Min + i * Step);
}

/// <summary>
/// Tunes the hard AI one weight at a time. Every value plays the same boards, unless fresh ones are asked for, and the
/// best win rate stays.
/// </summary>
static class BotAdjuster
{
    const int Seed = 123213;

    /// <summary>The heroes that both sides take into a tuning, whatever their bases and powers.</summary>
    public static readonly AbilitiesEnum[] Deck =
    [
        AbilitiesEnum.AbilityLightning,
        AbilitiesEnum.AbilityHeal,
        AbilitiesEnum.AbilityShield,
        AbilitiesEnum.AbilityShot,
    ];

    static readonly KoefDescriptor[] Weights =
    [
        new(nameof(AIPlayerHard.k_tanksHP), ai => ai.k_tanksHP, (ai, value) => ai.k_tanksHP = value, 0, 5, 0.5f),
        new(
            nameof(AIPlayerHard.k_tanksTheftProtection),
            ai => ai.k_tanksTheftProtection,
            (ai, value) => ai.k_tanksTheftProtection = value,
            -5,
            0,
            0.5f
        ),
    ];

    /// <summary>Leaves the bottom side's AI, which must be the hard one, with the best values found.</summary>
    /// <param name="freshBoards">Each battle on a new board, rather than every value on the same boards.</param>
    public static void Tune(BotMatchup matchup, int battlesPerValue, TextWriter output, bool freshBoards = false)
    {
        var tuned = (AIPlayerHard)matchup.BottomAI;
        BotsTest series = new(matchup, battlesPerValue, Seed) { FreshBoards = freshBoards };
        var clock = Stopwatch.StartNew();
        List<string> best = [];
        // Where the first weight starts from, which its sweep will leave behind.
        output.WriteLine($"{Weights[0].Field} value ={Weights[0].GetValue(tuned)}");
        foreach (var weight in Weights)
        {
            (float Value, float WinRate) Try(float value)
            {
                weight.SetValue(tuned, value);
                float winRate = series.Run().WinRate;
                output.WriteLine($"{weight.Field} = {value}    WR = {winRate}");
                return (value, winRate);
            }

            // Only a win rate above the best so far replaces it, so a weight that wins nothing ends at 0.
            var (value, winRate) = weight
                .Values.Select(Try)
                .Aggregate((Value: 0f, WinRate: 0f), (kept, next) => next.WinRate > kept.WinRate ? next : kept);
            weight.SetValue(tuned, value);
            output.WriteLine($"{weight.Field} DONE  BEST  {weight.Field} = {value}    WR = {winRate}");
            best.Add($"{weight.Field} = {value}    WR = {winRate}");
        }
        output.WriteLine($"BOTS TEST IS OVER {clock.Elapsed.TotalSeconds:0.0}");
        output.WriteLine(matchup.Title);
        output.WriteLine("BEST : ");
        foreach (string line in best)
            output.WriteLine(line);
    }
}

using Velmora.GameEngineM3;

namespace Velmora.Tools;

/// <summary>A weight of the hard AI and the range in which to look for its best value.</summary>
sealed record KoefDescriptor(string Field, Action<AIPlayerHard, float> SetValue, float Min, float Max, float Step)
{
    /// <summary>The range and the first step beyond it, which shows whether the range was too narrow.</summary>
    public IEnumerable<float> Values => Enumerable.Range(0, (int)((Max - Min) / Step) + 2).Select(i => Min + i * Step);
}

/// <summary>
/// Tunes the hard AI one weight at a time. Every value plays the same boards, and the best win rate stays.
/// </summary>
static class BotAdjuster
{
    const int Seed = 123213;

    static readonly KoefDescriptor[] Weights =
    [
        new(nameof(AIPlayerHard.k_tanksHP), (ai, value) => ai.k_tanksHP = value, 0, 5, 0.5f),
        new(nameof(AIPlayerHard.k_tanksTheftProtection), (ai, value) => ai.k_tanksTheftProtection = value, -5, 0, 0.5f),
    ];

    /// <summary>Leaves <paramref name="tuned"/>, which plays the bottom side, with the best values found.</summary>
    public static void Tune(AIPlayerHard tuned, AbstractAIPlayer opponent, int battlesPerValue, TextWriter output)
    {
        static PlayerConfig Deck() =>
            BotMatchup.Side(
                AbilitiesEnum.AbilityLightning,
                AbilitiesEnum.AbilityHeal,
                AbilitiesEnum.AbilityShield,
                AbilitiesEnum.AbilityShot
            );

        BotsTest series = new(new(tuned, Deck(), opponent, Deck()), battlesPerValue, Seed);
        output.WriteLine($"{series.Matchup.Title}, {battlesPerValue} battles for each value");
        foreach (var weight in Weights)
        {
            (float Value, float WinRate) Try(float value)
            {
                weight.SetValue(tuned, value);
                float winRate = series.Run().WinRate;
                output.WriteLine($"  {weight.Field} = {value, 4:0.0}    WR = {winRate:0.00}");
                return (value, winRate);
            }

            var best = weight.Values.Select(Try).MaxBy(result => result.WinRate);
            weight.SetValue(tuned, best.Value);
            output.WriteLine($"BEST {weight.Field} = {best.Value:0.0}    WR = {best.WinRate:0.00}");
        }
    }
}

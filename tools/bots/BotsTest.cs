using System.Diagnostics;
using Velmora.GameEngineM3;

namespace Velmora.Tools;

/// <summary>
/// Series of battles between two AIs. Battle i uses the first seed plus i, so a series can be repeated.
/// </summary>
sealed record BotsTest(BotMatchup Matchup, int BotsMatches = 10, int StartRandomSeed = 10)
{
    /// <summary>The abilities whose worth <see cref="RunAbilities"/> measures.</summary>
    static readonly AbilitiesEnum[] AbilitiesUnderTest =
    [
        AbilitiesEnum.AbilityKiller,
        AbilitiesEnum.AbilityRicochet,
        AbilitiesEnum.AbilityAdditionalMatchDamage,
        AbilitiesEnum.AbilityAstralShield,
        AbilitiesEnum.AbilityCriticalShot,
        AbilitiesEnum.AbilityBoostHeal,
        AbilitiesEnum.AbilityTokenPowerUp,
    ];

    /// <summary>
    /// Each battle on a board seeded from the clock, so that one run differs from the next. A failure still names its
    /// seed, which brings it back.
    /// </summary>
    public bool FreshBoards { get; init; }

    /// <summary>Told how many battles of the series are over, after each.</summary>
    public Action<int>? Progress { get; init; }

    /// <summary>Tells of each failed battle as it happens; the report keeps it too.</summary>
    public Action<string> Failed { get; init; } = Console.Error.WriteLine;

    public SeriesReport Run()
    {
        SeriesReport report = new(Matchup);
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < BotsMatches; i++)
        {
            int seed = FreshBoards ? unchecked((int)Stopwatch.GetTimestamp()) : StartRandomSeed + i;
            int failed = report.Failures.Count;
            try
            {
                report.Add(Matchup.Play(seed), i, seed);
            }
            catch (Exception failure)
            {
                // One broken battle must not cost a long series; its seed brings it back.
                report.AddFailure(i, seed, failure.ToString());
            }
            if (report.Failures.Count > failed)
                Failed(report.Failures[^1]);
            Progress?.Invoke(i + 1);
        }
        report.Elapsed = clock.Elapsed;
        return report;
    }

    /// <summary>One series for each ability under test, which the bottom side's red hero gets.</summary>
    /// <param name="testing">Told of each ability before its series begins.</param>
    public IEnumerable<SeriesReport> RunAbilities(Action<string>? testing = null)
    {
        foreach (var ability in AbilitiesUnderTest)
        {
            Matchup.Bottom.abilities[(int)TokenColor.Red] = ability;
            testing?.Invoke($"Testing {ability}");
            yield return Run();
        }
    }
}

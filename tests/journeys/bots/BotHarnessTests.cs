/*
 * Checks the bot tools: series of battles between two AIs, the tuner that searches for a better
 * value of an AI parameter, the command line that sets the tuner up, and the saving and loading of
 * a single turn. Most tests build their pairing with Matchup, hand it to BotsTest or BotAdjuster
 * and read the outcome from printed lines picked by index. The wording, spacing and order of that
 * output are therefore pinned here, and a line added to a report shifts the indexes. Totals cuts
 * off the timing line, so that two reports can be compared as text.
 */
using Velmora.GameEngineM3;
using Velmora.Tools;

namespace Velmora.Journeys;

public sealed class BotHarnessTests
{
    [Fact]
    public void A_series_repeats_from_its_seed_and_hard_beats_easy()
    {
        BotsTest series = new(Matchup(new AIPlayerHard(), new AIPlayerEasy()), BotsMatches: 30);
        var report = series.Run();

        // The second Run starts again from the same seed, so no state of the AIs or boards may
        // carry over from the first.
        Assert.Equal(Totals(report), Totals(series.Run()));
        Assert.NotEqual(Totals(report), Totals((series with { StartRandomSeed = 99 }).Run()));
        var fresh = series with { FreshBoards = true };
        // Both runs share one seed and still differ, since FreshBoards takes the boards out of the
        // seed's control.
        Assert.NotEqual(Totals(fresh.Run()), Totals(fresh.Run()));
        Assert.InRange(report.Wins, 20, 30);
        var lines = report.ToString().Split(Environment.NewLine);
        Assert.Matches(@"^30 BOTS TEST IS OVER \d+\.\d$", lines[0]);
        Assert.Equal(["hard vs easy", $"BOTTOM vs TOP = {report.Wins} : {report.Losses}"], lines[1..3]);
        Assert.Equal(" Bottom: None None None None  Top: None None None None ", lines[6]);
        // The match is on a whole line, spaces included. The rate is over all 30 battles: 24 wins
        // would print 0.80.
        Assert.Contains($"BOTTOM WIN RATE {report.Wins / 30f:0.00}     A =  0.00", lines);
    }

    [Fact]
    public void A_stalled_battle_is_given_up_and_named_by_its_index_and_seed()
    {
        var matchup = Matchup(new AIPlayerEasy(), new AIPlayerEasyOld());
        // Bases this strong cannot fall in time, so both battles run into the limit of turns.
        matchup.Bottom.BaseHP = matchup.Top.BaseHP = int.MaxValue;
        List<string> told = [];
        var report = new BotsTest(matchup, BotsMatches: 2, StartRandomSeed: 5) { Failed = told.Add }.Run();

        // A battle that is given up counts as no result at all, not as a draw.
        Assert.Equal(0, report.Wins + report.Losses + report.Draws);
        Assert.Equal(told, report.Failures);
        // Seeds count up from the first one: battle 1 of a series that starts at 5 plays with 5 +
        // 1 = 6.
        Assert.Equal("ERROR: i = 1 seed = 6 + None\nTurns counter == 100", told[1]);
        Assert.Contains("BOTTOM WIN RATE 0.00", report.ToString());
    }

    [Fact]
    public void Each_ability_under_test_is_announced_and_goes_to_the_red_hero_for_its_series()
    {
        List<string> told = [];
        BotsTest series = new(Matchup(new AIPlayerNormal(), new AIPlayerNormal()), BotsMatches: 1);
        foreach (var report in series.RunAbilities(told.Add))
            told.Add(report.ToString().Split(Environment.NewLine)[6]);

        // Announcements and report lines alternate, two entries for each ability: 14 entries are
        // seven abilities, and index 12 is the seventh's announcement.
        Assert.Equal(14, told.Count);
        Assert.Equal(["Testing AbilityKiller", " Bottom: Killer None None None  Top: None None None None "], told[..2]);
        Assert.Equal("Testing AbilityTokenPowerUp", told[12]);
    }

    [Fact]
    public void Tuning_tries_one_step_beyond_each_range_and_keeps_the_first_best_value()
    {
        var matchup = Matchup(new AIPlayerHard(), new AIPlayerNormal());
        StringWriter output = new();
        BotAdjuster.Tune(matchup, battlesPerValue: 3, output);

        var lines = output.ToString().Split(Environment.NewLine);
        Assert.Equal("k_tanksHP value =1", lines[0]);
        // Splitting at '=' and 'W' turns a line shaped like "name=5.5 WR=0.67" into four parts,
        // with the value at 1 and the win rate at 3.
        var trials = lines
            .Skip(1)
            .TakeWhile(line => !line.Contains("DONE"))
            .Select(line => line.Split(['=', 'W']))
            .Select(parts => (Value: float.Parse(parts[1]), WinRate: float.Parse(parts[3])))
            .ToList();
        Assert.Equal((12, 5.5f), (trials.Count, trials[^1].Value));
        // Only a better win rate replaces the best, which starts at 0 for a win rate of 0.
        float best = trials.Max(trial => trial.WinRate) is > 0 and var top
            ? trials.First(trial => trial.WinRate == top).Value
            : 0;
        // The tuner leaves the winning value in the matchup's own AI, so the caller's object is
        // changed.
        Assert.Equal(best, ((AIPlayerHard)matchup.BottomAI).k_tanksHP);
        // Index 13 follows from the heading at 0 and the twelve trials at 1 to 12.
        Assert.Contains($"k_tanksHP DONE  BEST  k_tanksHP = {best}    WR = ", lines[13]);
        Assert.StartsWith("BOTS TEST IS OVER ", lines[27]);
        Assert.Equal(["hard vs normal", "BEST : "], lines[28..30]);
    }

    [Fact]
    public void Tuning_takes_the_bases_and_powers_given_and_tunes_only_the_hard_ai()
    {
        var options = Bots.Command().Parse("bots tune --hp 12 40 --powers 3 --top easy");
        var matchup = Bots.TuningMatchup(options);

        Assert.Empty(options.Errors);
        Assert.Empty(Bots.Command().Parse("bots tune --fresh-boards").Errors);
        Assert.Equal((12, 40), (matchup.Bottom.BaseHP, matchup.Top.BaseHP));
        // The single power given is spread over all four heroes of both sides, which makes eight
        // threes.
        Assert.Equal([3, 3, 3, 3, 3, 3, 3, 3], matchup.Bottom.heroMultipliers.Concat(matchup.Top.heroMultipliers));
        Assert.Equal(BotAdjuster.Deck, matchup.Top.abilities);
        Assert.Equal(("hard", "easy"), (matchup.BottomAI.GetDifficulty(), matchup.TopAI.GetDifficulty()));
        var refused = Assert.Throws<IOException>(() =>
            Bots.TuningMatchup(Bots.Command().Parse("bots tune --bottom normal"))
        );
        Assert.Contains("--bottom hard", refused.Message);
    }

    [Fact]
    public void A_dumped_turn_comes_back_as_it_was_and_a_missing_one_is_told()
    {
        var matchup = Matchup(new AIPlayerNormal(), new AIPlayerNormal());
        var game = matchup.Start(seed: 3);
        var move = matchup.Moves(game).ElementAt(2);
        var folder = Directory.CreateTempSubdirectory();
        M3Test.Save(folder.FullName, game, move);
        var loaded = M3Test.Load(folder.FullName);
        // The folder goes before the checks because the second Load below must find nothing there.
        folder.Delete(recursive: true);

        Assert.Equal(game.GetSignature(), loaded.Game.GetSignature());
        Assert.Equal(move.points, loaded.Move.points);
        var missing = Assert.Throws<IOException>(() => M3Test.Load(folder.FullName));
        Assert.StartsWith("Exception caught in process: ", missing.Message);
    }

    /// <summary>A report without its first line, which tells how long the series took.</summary>
    static string Totals(SeriesReport report) => report.ToString()[report.ToString().IndexOf('\n')..];

    static BotMatchup Matchup(AbstractAIPlayer bottom, AbstractAIPlayer top) =>
        new(bottom, BotMatchup.Side(), top, BotMatchup.Side());
}

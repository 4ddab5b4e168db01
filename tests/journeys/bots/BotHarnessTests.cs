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

        Assert.Equal(report.ToString(), series.Run().ToString());
        Assert.NotEqual(report.ToString(), (series with { StartRandomSeed = 99 }).Run().ToString());
        Assert.InRange(report.Wins, 20, 30);
    }

    [Fact]
    public void A_stalled_battle_is_given_up_and_named_by_its_seed()
    {
        var matchup = Matchup(new AIPlayerEasy(), new AIPlayerEasyOld());
        matchup.Bottom.BaseHP = matchup.Top.BaseHP = int.MaxValue;
        var report = new BotsTest(matchup, BotsMatches: 2, StartRandomSeed: 5).Run();

        Assert.Equal(0, report.Wins + report.Losses + report.Draws);
        Assert.Contains("seed = 6: Turns counter == 100", report.ToString());
    }

    [Fact]
    public void Tuning_tries_one_step_beyond_each_range_and_keeps_the_first_best_value()
    {
        AIPlayerHard tuned = new();
        StringWriter output = new();
        BotAdjuster.Tune(tuned, new AIPlayerNormal(), battlesPerValue: 3, output);

        var trials = output
            .ToString()
            .Split('\n')
            .Where(line => line.StartsWith("  k_tanksHP "))
            .Select(line => line.Split(['=', 'W']))
            .ToList();
        Assert.Equal((12, 5.5f), (trials.Count, float.Parse(trials[^1][1])));
        Assert.Equal(float.Parse(trials.MaxBy(trial => float.Parse(trial[3]))![1]), tuned.k_tanksHP);
    }

    [Fact]
    public void A_dumped_turn_comes_back_as_it_was()
    {
        var matchup = Matchup(new AIPlayerNormal(), new AIPlayerNormal());
        var game = matchup.Start(seed: 3);
        var move = matchup.Moves(game).ElementAt(2);
        var folder = Directory.CreateTempSubdirectory();
        M3Test.Save(folder.FullName, game, move);
        var loaded = M3Test.Load(folder.FullName);
        folder.Delete(recursive: true);

        Assert.Equal(game.GetSignature(), loaded.Game.GetSignature());
        Assert.Equal(move.points, loaded.Move.points);
    }

    static BotMatchup Matchup(AbstractAIPlayer bottom, AbstractAIPlayer top) =>
        new(bottom, BotMatchup.Side(), top, BotMatchup.Side());
}

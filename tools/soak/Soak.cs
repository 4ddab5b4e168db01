using System.CommandLine;

namespace Velmora.Tools;

/// <summary>The <c>soak</c> command: one random player after another, each with a seed, a device and a server of their own.</summary>
static class Soak
{
    static readonly TimeSpan PerSeed = TimeSpan.FromMinutes(30);

    /// <summary>About a gigabyte of clients that are never unloaded.</summary>
    const int SeedsPerProcess = 10;

    static readonly TimeSpan PerProcess = PerSeed * SeedsPerProcess;

    public static Command Command()
    {
        Option<int> seed = new("--seed") { Description = "The first player's seed.", DefaultValueFactory = _ => 1 };
        Option<double> hours = new("--hours")
        {
            Description = "Game time to play, half an hour for each seed. Skipped time does not count.",
            DefaultValueFactory = _ => PerSeed.TotalHours,
        };
        Command command = new("soak", "Play at random over a bad network, and look for faults.") { seed, hours };
        command.SetAction(given => Run(given.GetValue(seed), TimeSpan.FromHours(given.GetValue(hours))));
        return command;
    }

    static int Run(int firstSeed, TimeSpan total)
    {
        // Every sitting leaves its copy of the client loaded, so a long soak is played a few hours at a time, each in a
        // process of its own.
        if (total > PerProcess)
        {
            int worst = 0;
            for (int seed = firstSeed; total > TimeSpan.Zero; seed += SeedsPerProcess, total -= PerProcess)
            {
                double hours = (total < PerProcess ? total : PerProcess).TotalHours;
                worst = Math.Max(worst, Self.Run("soak", "--seed", $"{seed}", "--hours", $"{hours}"));
            }
            return worst;
        }

        Coverage coverage = new();
        List<int> failed = [];
        var clean = TimeSpan.Zero;
        for (int seed = firstSeed; total > TimeSpan.Zero; seed++, total -= PerSeed)
        {
            SoakRun run = new(seed, coverage);
            try
            {
                run.Play(total < PerSeed ? total : PerSeed);
                clean += run.Diary.Played;
                Console.WriteLine($"Seed {seed}: {run.Diary.Played.TotalMinutes:F0} minutes without a fault");
            }
            catch (JourneyException failure)
            {
                failed.Add(seed);
                Console.WriteLine(failure.Message);
            }
        }
        Console.WriteLine(coverage);
        Console.WriteLine(
            $"{clean.TotalHours:F1} hours without a fault; {failed.Count} failed: [{string.Join(", ", failed)}]"
        );
        return failed is [] ? 0 : 1;
    }
}

using System.CommandLine;

namespace Velmora.Tools;

/// <summary>The <c>bench</c> command: runs the benchmarks and prints a line for each figure.</summary>
static class Bench
{
    public static Command Command()
    {
        Argument<string> name = new("name")
        {
            Description = "Measure only the figures that begin with this.",
            DefaultValueFactory = _ => "",
        };
        Command command = new("bench", "Measure speed and memory.") { name };
        command.SetAction(result => Run(result.GetRequiredValue(name)));
        return command;
    }

    static int Run(string prefix)
    {
        bool Wanted(string figure) => figure.StartsWith(prefix, StringComparison.Ordinal);

        var benchmarks = Discovery.All<IBenchmark>().Where(benchmark => benchmark.Figures.Any(Wanted)).ToList();
        if (benchmarks.Count == 0)
        {
            Console.Error.WriteLine($"No figure begins with \"{prefix}\".");
            return 1;
        }

        foreach (var figure in benchmarks.SelectMany(benchmark => benchmark.Measure()))
            if (Wanted(figure.Name))
                Console.WriteLine(figure);
        return 0;
    }
}

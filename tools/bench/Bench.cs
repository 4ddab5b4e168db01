/*
 * Builds the command and takes one of three ways through it: arranging an account, sitting through
 * a played profile, or measuring. To measure, it discovers the benchmark classes and keeps those
 * with a wanted figure. A single one is measured in this process; several go one after another to
 * child processes, which run this same command narrowed to one class.
 */
using System.CommandLine;
using System.Globalization;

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
        Option<string?> alone = new("--alone")
        {
            Description = "Run only the benchmark of this class, in this process.",
            Hidden = true,
        };
        Option<bool> sitting = new("--sitting")
        {
            Description = "Sit through the menus and battles of a played profile, and print the most memory held.",
            Hidden = true,
        };
        Option<string?> arrange = new("--arrange-played")
        {
            Description = "Arrange a played account on a server in this folder, and print its credential.",
            Hidden = true,
        };
        Command command = new("bench", "Measure speed and memory.") { name, alone, sitting, arrange };
        // A folder to arrange wins over a sitting, and both win over measuring, which alone reads
        // the name.
        command.SetAction(result =>
            result.GetValue(arrange) is { } folder ? Arrange(folder)
            : result.GetValue(sitting) ? Sit()
            : Run(result.GetRequiredValue(name), result.GetValue(alone))
        );
        return command;
    }

    static int Run(string prefix, string? alone)
    {
        // Case counts: "net.herd" takes in net.herd.peak and net.herd.back, "Net.herd" neither.
        bool Wanted(string figure) => figure.StartsWith(prefix, StringComparison.Ordinal);

        var benchmarks = Discovery
            .TypesOf<IBenchmark>()
            .Where(type => alone is null || type.Name == alone)
            .Select(Discovery.Create<IBenchmark>)
            .Where(benchmark => benchmark.Figures.Any(Wanted))
            .ToList();
        if (benchmarks.Count == 0)
        {
            Console.Error.WriteLine($"No figure begins with \"{prefix}\".");
            return 1;
        }

        // The client keeps its singletons for the life of a process, so each benchmark that boots one needs its own.
        if (benchmarks.Count > 1)
            return benchmarks.Select(benchmark => RunAlone(prefix, benchmark)).Max();

        // Measure returns all the benchmark's figures, even if the prefix fits only one, so they
        // are filtered again here.
        foreach (var figure in benchmarks[0].Measure())
            if (Wanted(figure.Name))
                Console.WriteLine(figure);
        return 0;
    }

    static int Arrange(string folder)
    {
        Console.WriteLine(PlayedSitting.ArrangeAccount(folder));
        return 0;
    }

    static int Sit()
    {
        Console.WriteLine(PlayedSitting.Run().ToString(CultureInfo.InvariantCulture));
        return 0;
    }

    static int RunAlone(string prefix, IBenchmark benchmark)
    {
        // The child's output is not redirected, so its figures appear on this console. The class
        // name must be the simple one, since Run compares it with the type's Name, and the prefix
        // keeps unwanted figures out of the child's lines too.
        int exitCode = Self.Run("bench", prefix, "--alone", benchmark.GetType().Name);
        if (exitCode != 0)
            Console.Error.WriteLine($"{benchmark.GetType().Name} failed with exit code {exitCode}.");
        return exitCode;
    }
}

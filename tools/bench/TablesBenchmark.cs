using System.Diagnostics;

namespace Velmora.Tools;

/// <summary>Times a first start: unpacking the built-in package into an empty cache and loading it.</summary>
sealed class TablesBenchmark : IBenchmark
{
    const int Runs = 21;

    public string[] Figures => ["tables.load"];

    public IEnumerable<Figure> Measure() =>
        [Figure.Percentile(Figures[0], Enumerable.Range(0, Runs).Select(_ => Load()), 0.5)];

    static TimeSpan Load()
    {
        var data = Directory.CreateTempSubdirectory("velmora-");
        var clock = Stopwatch.StartNew();
        new MetaCSVManager(data.FullName).Install(TablePackage.ReadBuiltIn());
        var time = clock.Elapsed;
        data.Delete(recursive: true);
        return time;
    }
}

namespace Velmora.Tools;

/// <summary>One measurement that yields a few related figures. <c>bench</c> finds every class that implements it.</summary>
interface IBenchmark
{
    /// <summary>The names of the figures, known before anything runs.</summary>
    string[] Figures { get; }

    IEnumerable<Figure> Measure();
}

/// <summary>A measured number, printed as "name value unit".</summary>
readonly record struct Figure(string Name, double Value, string Unit)
{
    public static Figure Time(string name, TimeSpan time) => new(name, time.TotalMilliseconds, "ms");

    public static Figure Memory(string name, long bytes) => new(name, bytes / (1024.0 * 1024.0), "MB");

    public static Figure Rate(string name, double perSecond) => new(name, perSecond, "/s");

    public static Figure Bare(string name, double value) => new(name, value, "");

    /// <summary>The sample that <paramref name="share"/> (0 to 1) of all samples do not exceed.</summary>
    public static Figure Percentile(string name, IEnumerable<TimeSpan> samples, double share)
    {
        var sorted = samples.Order().ToList();
        return Time(name, sorted[Math.Max(0, (int)Math.Ceiling(sorted.Count * share) - 1)]);
    }

    public override string ToString() => $"{Name} {Value:0.###} {Unit}".TrimEnd();
}

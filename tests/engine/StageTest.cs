using SkiaSharp;

namespace Velmora.Engine.Tests;

/// <summary>Gives a test a headless stage, a diary of what happened, and a failure for anything logged as an error.</summary>
public abstract class StageTest : IDisposable
{
    HeadlessHost? host;

    /// <summary>Made on first use, because a stage belongs to the thread that runs the test.</summary>
    protected HeadlessHost Host => host ??= Begin();

    protected List<string> Diary { get; } = [];

    protected List<LogEntry> Errors { get; } = [];

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        host?.Dispose();
        Assert.Empty(Errors);
    }

    protected T InWorld<T>(T item)
        where T : IPlaceable => Host.Stage.Root.Add(item);

    protected T OnCanvas<T>(T item)
        where T : IPlaceable => InWorld(new Canvas()).Node.Add(item);

    /// <summary>The diary since it was last read, as one line.</summary>
    protected string Told()
    {
        string told = string.Join(" ", Diary);
        Diary.Clear();
        return told;
    }

    protected void ExpectError(string words)
    {
        Assert.Contains(words, Assert.Single(Errors).Message);
        Errors.Clear();
    }

    /// <summary>The colour drawn at a point given from the middle of the display, as "#RRGGBB".</summary>
    protected string PixelAt(float x, float y)
    {
        using var bitmap = SKBitmap.Decode(Host.Picture(384, 683));
        var pixel = bitmap.GetPixel((int)(192 + x / 4), (int)(341.5f - y / 4));
        return $"#{pixel.Red:X2}{pixel.Green:X2}{pixel.Blue:X2}";
    }

    HeadlessHost Begin()
    {
        HeadlessHost fresh = new();
        fresh.Stage.Logged += entry =>
        {
            if (entry.Kind >= LogKind.Error)
                Errors.Add(entry);
        };
        return fresh;
    }
}

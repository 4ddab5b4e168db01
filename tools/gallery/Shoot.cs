using SkiaSharp;

namespace Velmora.Tools;

/// <summary>A gallery page's stage and camera. The stage starts empty.</summary>
/// <param name="wanted">What the names that were asked for begin with.</param>
/// <param name="fit">Given, it takes the place of drawing.</param>
sealed class Shoot(Game game, string pathPrefix, string wanted, WindowSize size, FitCheck? fit)
{
    readonly List<SKImage> frames = [];

    /// <summary>Boots the whole client, lets time pass, and presses things.</summary>
    public Game Game => game;

    /// <summary>The language that was asked for. A booted client takes it for the system's.</summary>
    public string Language => game.Profile.Language;

    /// <summary>Whether a page or picture was asked for, itself or for the sake of a picture within it.</summary>
    public static bool Fits(string name, string wanted) =>
        name.StartsWith(wanted, StringComparison.OrdinalIgnoreCase)
        || wanted.StartsWith($"{name}-", StringComparison.OrdinalIgnoreCase);

    /// <summary>Lets a long page skip the pictures that nobody asked for.</summary>
    public bool Wants(string name) => Fits($"{Path.GetFileName(pathPrefix)}-{name}", wanted);

    /// <summary>Loads the tables, and the texts in the language that was asked for, as a booted client does by itself.</summary>
    public void LoadContent()
    {
        Meta.EnsureLoaded();
        if (Texting.Langs.ContainsKey(Language))
            Texting.SetLang(Language);
    }

    /// <inheritdoc cref="Game.Add"/>
    public T Add<T>(T item)
        where T : IPlaceable => game.Add(item);

    /// <inheritdoc cref="Game.Clear"/>
    public void Clear() => game.Clear();

    /// <summary>Runs one frame, so that all that was added has started, and saves what shows as PAGE-NAME.png.</summary>
    public void Picture(string name)
    {
        game.Step();
        if (fit is null)
            Save(name, game.Host.Picture(size.Width, size.Height));
        else
            foreach (string fault in fit.Faults())
                Console.WriteLine($"{fault}\t{Path.GetFileName(pathPrefix)}-{name}");
    }

    /// <summary>Keeps what shows now, at half the size, for the next <see cref="Sheet"/>.</summary>
    public void Frame()
    {
        if (fit is null)
            frames.Add(SKImage.FromEncodedData(game.Host.Picture(size.Width / 2, size.Height / 2)));
    }

    /// <summary>Saves the frames kept so far side by side, as PAGE-NAME.png.</summary>
    public void Sheet(string name, int columns)
    {
        if (fit is not null)
            return;
        var (width, height) = (frames[0].Width, frames[0].Height);
        using var sheet = SKSurface.Create(
            new SKImageInfo(width * columns, height * ((frames.Count - 1) / columns + 1))
        );
        foreach (var (index, frame) in frames.Index())
            using (frame)
                sheet.Canvas.DrawImage(
                    frame,
                    index % columns * width,
                    index / columns * height,
                    SKSamplingOptions.Default
                );
        frames.Clear();
        using var whole = sheet.Snapshot();
        using var png = whole.Encode();
        Save(name, png.ToArray());
    }

    void Save(string name, byte[] png)
    {
        string path = $"{pathPrefix}-{name}.png";
        File.WriteAllBytes(path, png);
        Console.WriteLine(path);
    }
}

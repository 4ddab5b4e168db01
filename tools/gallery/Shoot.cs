namespace Velmora.Tools;

/// <summary>A gallery page's stage and camera. The stage starts empty.</summary>
sealed class Shoot(Game game, string pathPrefix, WindowSize size)
{
    /// <summary>Boots the whole client, lets time pass, and presses things.</summary>
    public Game Game => game;

    /// <summary>The language that was asked for. A booted client takes it for the system's.</summary>
    public string Language => game.Profile.Language;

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
        string path = $"{pathPrefix}-{name}.png";
        File.WriteAllBytes(path, game.Host.Picture(size.Width, size.Height));
        Console.WriteLine(path);
    }
}

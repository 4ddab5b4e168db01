namespace Velmora.Client;

/// <summary>Every sound in content/sounds, by name.</summary>
static class Sounds
{
    static readonly SoundBank bank = new(RecipeFiles());

    public static IReadOnlyCollection<SoundClip> All => bank.Clips;

    public static SoundClip Named(string name) => bank[name];

    /// <summary>The sounds "stem_1" to "stem_count", in that order.</summary>
    public static SoundClip[] Numbered(string stem, int count) =>
        [.. Enumerable.Range(1, count).Select(number => Named($"{stem}_{number}"))];

    static IEnumerable<(string Name, string Text)> RecipeFiles() =>
        BuiltIn
            .Files.Under("sounds/")
            .Where(path => path.EndsWith(".sound"))
            .Select(path => (path, BuiltIn.Files.Text(path)!));
}

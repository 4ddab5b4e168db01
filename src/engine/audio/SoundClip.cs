namespace Velmora.Engine;

/// <summary>A sound or a tune. Its length follows from its recipe; its samples are made only when someone will hear them.</summary>
public sealed class SoundClip
{
    readonly Lazy<Recipe> recipe;
    readonly Lazy<Samples> samples;
    double? length;

    internal SoundClip(string name, Func<Recipe> read)
    {
        Name = name;
        recipe = new(read);
        samples = new(() => Synthesiser.Render(recipe.Value));
    }

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public double Length => length ??= recipe.Value.Length;

    /// <summary>Whether the recipe joins the clip's end to its start.</summary>
    public bool IsSeamless => recipe.Value.Loop is not null;

    /// <summary>The samples, if they have been made. Never waits.</summary>
    internal Samples? Ready => samples.IsValueCreated ? samples.Value : null;

    /// <summary>Makes the samples on the calling thread, once. A tune takes far longer than a frame.</summary>
    public Samples Synthesise() => samples.Value;

    public override string ToString() => Name;
}

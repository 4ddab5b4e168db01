using System.Reflection;

namespace Velmora.Client;

/// <summary>Builds, parses and synthesises what an effect will show while the battle is set up, so that its first use stalls no frame.</summary>
static class FxWarmUp
{
    const BindingFlags Fields =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    public static void Prepare(AbilityFx fx)
    {
        Prepare(PartsOf<Template>(fx), PartsOf<SoundClip>(fx));
        PrepareSprites(fx.Node);
    }

    public static void Prepare(List<Template> templates, List<SoundClip> sounds)
    {
        ObjectsPool.Prespawn(templates);
        foreach (var template in templates)
            PrepareSprites(ObjectsPool.PoolOf(template).Node);
        Stage.Current.Mixer.Prepare(sounds);
    }

    /// <summary>What an effect keeps in its own fields: taken from there, it needs no list that must be kept in step.</summary>
    public static List<T> PartsOf<T>(AbilityFx fx) =>
        [.. fx.GetType().GetFields(Fields).Select(field => field.GetValue(fx)).OfType<T>()];

    static void PrepareSprites(Node root)
    {
        foreach (var sprite in SpritesBelow(root))
            sprite?.Prepare();
    }

    static IEnumerable<Sprite?> SpritesBelow(Node root) =>
        root.Below<Picture>()
            .Select(picture => picture.Sprite)
            .Concat(root.Below<Particles>().Select(emitter => emitter.Spray.Sprite))
            .Distinct();
}

using System.Reflection;

namespace Velmora.Client;

/// <summary>Builds, parses and synthesises what an effect will show while the battle is set up, so that its first use stalls no frame.</summary>
static class FxWarmUp
{
    const BindingFlags Fields =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Takes the templates and sounds from the effect's own fields, so that there is no list to keep in step.</summary>
    public static void Prepare(AbilityFx fx)
    {
        var parts = fx.GetType().GetFields(Fields).Select(field => field.GetValue(fx)).ToList();
        var templates = parts.OfType<Template>().ToList();
        ObjectsPool.Prespawn(templates);
        foreach (var root in templates.Select(template => ObjectsPool.PoolOf(template).Node).Append(fx.Node))
        foreach (var sprite in SpritesBelow(root))
            sprite?.Prepare();
        Stage.Current.Mixer.Prepare([.. parts.OfType<SoundClip>()]);
    }

    static IEnumerable<Sprite?> SpritesBelow(Node root) =>
        root.Below<Picture>()
            .Select(picture => picture.Sprite)
            .Concat(root.Below<Particles>().Select(emitter => emitter.Spray.Sprite))
            .Distinct();
}

using System.Reflection;

namespace Velmora.Client;

/// <summary>Builds and synthesises what an effect will show while the battle is set up, so that its first use stalls no frame.</summary>
static class FxWarmUp
{
    const BindingFlags Fields =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    public static void Prepare(AbilityFx fx) => Prepare(PartsOf<Template>(fx), PartsOf<SoundClip>(fx));

    public static void Prepare(List<Template> templates, List<SoundClip> sounds)
    {
        ObjectsPool.Prespawn(templates);
        Stage.Current.Mixer.Prepare(sounds);
    }

    /// <summary>What an effect keeps in its own fields: taken from there, it needs no list that must be kept in step.</summary>
    public static List<T> PartsOf<T>(AbilityFx fx) =>
        [.. fx.GetType().GetFields(Fields).Select(field => field.GetValue(fx)).OfType<T>()];
}

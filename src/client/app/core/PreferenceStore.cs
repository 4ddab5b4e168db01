namespace Velmora.Client;

/// <summary>The player's settings, by key. They last only as long as the program runs.</summary>
static class PreferenceStore
{
    static readonly Dictionary<string, bool> values = [];

    public static bool GetBool(string key, bool fallback) => values.GetValueOrDefault(key, fallback);

    public static void SetBool(string key, bool value) => values[key] = value;

    public static void Save() { }
}

namespace Velmora;

/// <summary>The texts whose full keys share a prefix. Use it where the key is computed.</summary>
public sealed class TextingArea(string prefix, string description)
{
    readonly List<string> keys = [];

    public string Prefix => prefix;
    public string Description => description;
    public IEnumerable<string> Keys => keys.Distinct();

    public string FullKey(string key) => Join(prefix, key);

    public bool Contains(string key) => Texting.Contains(FullKey(key));

    public string Get(string key) => Texting.Get(FullKey(key));

    public string GetOrEmpty(string key) => Contains(key) ? Get(key) : "";

    public string Format(string key, params ReadOnlySpan<object?> values) => Texting.Format(FullKey(key), values);

    internal static string Join(string prefix, string key) => $"{prefix}:{key}";

    /// <summary>Returns the full key.</summary>
    internal string AddKey(string key)
    {
        keys.Add(key);
        return FullKey(key);
    }
}

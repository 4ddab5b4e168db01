using System.Text.Json;

namespace Velmora.Engine;

/// <summary>
/// Settings and small state that outlast the program. Changes reach the disk at <see cref="Save"/>, when the window is
/// minimised, and at the end. A key that holds another kind of value reads as the fallback.
/// </summary>
public static class PreferenceStore
{
    /// <summary>A copy, so that keys may be deleted while it is gone through.</summary>
    public static string[] Keys => [.. Values.Keys];

    static ValueFile Values => Stage.Current.Preferences;

    public static bool Has(string key) => Values[key] is not null;

    public static int GetInt(string key, int fallback = 0) =>
        Values[key] is double number && number == (int)number ? (int)number : fallback;

    public static float GetFloat(string key, float fallback = 0) =>
        Values[key] is double number ? (float)number : fallback;

    public static string GetString(string key, string fallback = "") => Values[key] as string ?? fallback;

    /// <summary>True is stored as the integer 1.</summary>
    public static bool GetBool(string key, bool fallback = false) => GetInt(key, fallback ? 1 : 0) == 1;

    public static int[] GetIntArray(string key) => GetArray<int>(key);

    public static string[] GetStringArray(string key) => [.. GetArray<string?>(key).OfType<string>()];

    public static void SetIntArray(string key, IEnumerable<int> values) =>
        SetString(key, JsonSerializer.Serialize(values));

    public static void SetStringArray(string key, IEnumerable<string> values) =>
        SetString(key, JsonSerializer.Serialize(values));

    public static void SetInt(string key, int value) => Values[key] = (double)value;

    public static void SetFloat(string key, float value) =>
        Values[key] = float.IsFinite(value) ? (double)value : throw new ArgumentOutOfRangeException(nameof(value));

    public static void SetString(string key, string value) => Values[key] = value;

    public static void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public static void Delete(string key) => Values[key] = null;

    public static void DeleteAll()
    {
        foreach (string key in Keys)
            Delete(key);
    }

    /// <summary>A save failed and none has succeeded since; the store writes again by itself, later after each failure.</summary>
    public static bool IsUnsaved => Values.IsUnsaved;

    /// <summary>Returns at once; the file is written in the background.</summary>
    public static void Save() => Values.Save();

    static T[] GetArray<T>(string key)
    {
        try
        {
            return JsonSerializer.Deserialize<T[]>(GetString(key, "[]")) ?? [];
        }
        catch (JsonException)
        {
            Log.Warning($"The preference {key} is not a list of {typeof(T).Name}.");
            return [];
        }
    }
}

namespace Velmora.Engine;

/// <summary>
/// Secrets, in a file of their own that only its owner can read. Losing one may lose an account, so every change is on
/// the disk before the call returns.
/// </summary>
public static class CredentialStore
{
    static ValueFile Values => Stage.Current.Credentials;

    public static IReadOnlyList<string> Keys => [.. Values.Keys];

    /// <summary>The file was damaged when it was read: what it holds is what could be saved of it, and may lack some.</summary>
    public static bool WasDamaged => Values.WasSetAside;

    /// <summary>
    /// A change could not be written, and is only in memory until it is: the store writes it again by itself, later
    /// after each failure. Whatever would be lost with it waits until this is false.
    /// </summary>
    public static bool IsUnsaved => Values.IsUnsaved;

    /// <summary>Null when there is none.</summary>
    public static string? Get(string key) => Values[key] as string;

    public static void Set(string key, string secret) => Change(key, secret);

    public static void Delete(string key) => Change(key, null);

    static void Change(string key, string? secret)
    {
        Values[key] = secret;
        Values.Flush();
    }
}

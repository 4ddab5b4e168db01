namespace Velmora.Client;

/// <summary>The keys whose values are login credentials, and so belong in the <see cref="CredentialStore"/> alone.</summary>
static class StoredLogins
{
    /// <summary>The account for which the player chose to keep the default name.</summary>
    public const string NicknameOwner = "Player_nicknameChanged_id";

    const string LoginPrefix = "AuthPlayerID";
    const string SlotPrefix = "player_slot_";

    /// <summary>A release candidate's server has accounts of its own.</summary>
    public static string Login => PlayerNetController.Instance.IsRCServer() ? LoginPrefix + "_rc" : LoginPrefix;

    public static string Slot(int slot) => SlotPrefix + slot;

    /// <summary>Empty when there is none. One that is found among the preferences is moved out of them.</summary>
    public static string Get(string key)
    {
        if (PreferenceStore.Has(key))
        {
            Set(key, CredentialStore.Get(key) ?? PreferenceStore.GetString(key));
            PreferenceStore.Delete(key);
            PreferenceStore.Save();
        }
        return CredentialStore.Get(key) ?? "";
    }

    public static void Set(string key, string credential)
    {
        // Every player record brings the credential again, and a change waits for the disk.
        if (CredentialStore.Get(key) != credential)
            CredentialStore.Set(key, credential);
    }

    public static void ForgetAllBut(IEnumerable<string> kept)
    {
        foreach (string key in CredentialStore.Keys.Where(IsLogin).Except(kept))
            CredentialStore.Delete(key);
    }

    static bool IsLogin(string key) =>
        key == NicknameOwner
        || key.StartsWith(LoginPrefix, StringComparison.Ordinal)
        || key.StartsWith(SlotPrefix, StringComparison.Ordinal);
}

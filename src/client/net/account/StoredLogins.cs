using System.Security.Cryptography;

namespace Velmora.Client;

/// <summary>
/// The keys whose values are login credentials, and so belong in the <see cref="CredentialStore"/> alone. A credential
/// that the device stops using is kept among the retired ones, never deleted: a server that does not know the account
/// today may be the wrong one, or one restored from an older copy. Each server that names itself has logins of its own,
/// so that another server at the same address neither takes nor spoils them; those saved before servers named
/// themselves, or on a server that does not, are tried on whichever server the device meets.
/// </summary>
static class StoredLogins
{
    /// <summary>The account for which the player chose to keep the default name.</summary>
    public const string NicknameOwner = "Player_nicknameChanged_id";

    const string LoginPrefix = "AuthPlayerID";
    const string SlotPrefix = "player_slot_";
    const string RetiredPrefix = "RetiredLogins";
    const string CreationPrefix = "AccountCreation";

    /// <summary>The login on the server in use. A release candidate's server has accounts of its own.</summary>
    public static string Login => LoginPrefix + ServerSuffix;

    /// <summary>The login that belongs to no server in particular.</summary>
    static string SharedLogin => LoginPrefix + RcSuffix;

    /// <summary>Every credential that the device has given up for this server, oldest first, one a line.</summary>
    static string Retired => RetiredPrefix + ServerSuffix;

    static string SharedRetired => RetiredPrefix + RcSuffix;

    /// <summary>The id under which the account creation in progress is sent, and sent again.</summary>
    static string Creation => CreationPrefix + ServerSuffix;

    static string ServerSuffix =>
        PlayerNetController.Instance.ServerId is { Length: > 0 } id ? $"@{id}{RcSuffix}" : RcSuffix;

    static string RcSuffix => PlayerNetController.Instance.IsRCServer() ? "_rc" : "";

    public static string Slot(int slot) => SlotPrefix + slot;

    /// <summary>
    /// Empty when there is none. One that is found among the preferences is moved out of them; beside another one in the
    /// store, it is kept among the retired.
    /// </summary>
    public static string Get(string key)
    {
        if (PreferenceStore.Has(key))
        {
            string found = PreferenceStore.GetString(key);
            if (CredentialStore.Get(key) is { } stored && stored != found)
                Retire(RetiredListOf(key), [found]);
            else
                Set(key, found);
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

    /// <summary>
    /// Makes a credential the login, and keeps the one that it replaces among the retired. The shared login, once this
    /// server has taken it, is this server's alone, and is no longer offered to others.
    /// </summary>
    public static void SetLogin(string credential)
    {
        if (Get(Login) is not "" and var replaced && replaced != credential)
            Retire([replaced]);
        Set(Login, credential);
        if (Login != SharedLogin && Get(SharedLogin) == credential)
            CredentialStore.Delete(SharedLogin);
    }

    /// <summary>The login to try on this server: its own, else the shared one. Empty when there is none.</summary>
    public static string CurrentLogin => Get(Login) is { Length: > 0 } own ? own : Get(SharedLogin);

    /// <summary>The shared login, when this server has one of its own beside it.</summary>
    public static string OtherLogin =>
        Get(Login) is { Length: > 0 } own && Get(SharedLogin) != own ? Get(SharedLogin) : "";

    /// <summary>The device logs in to an account on another server, which this one does not know.</summary>
    public static bool HasAccountElsewhere =>
        CredentialStore.Keys.Any(key =>
            key != Login
            && key.StartsWith(LoginPrefix, StringComparison.Ordinal)
            && CredentialStore.Get(key) is { Length: > 0 }
        );

    /// <summary>The retired credentials, the newest first, this server's before those that belong to none.</summary>
    public static IEnumerable<string> RetiredLogins =>
        Retired == SharedRetired
            ? RetiredIn(Retired).Reverse()
            : RetiredIn(Retired).Reverse().Concat(RetiredIn(SharedRetired).Reverse());

    /// <summary>Keeps credentials that the device no longer logs in with, each once.</summary>
    public static void Retire(IEnumerable<string> credentials) => Retire(Retired, credentials);

    /// <summary>The id of the account creation in progress, made and stored before its first request leaves.</summary>
    public static string CreationId()
    {
        if (CredentialStore.Get(Creation) is { Length: > 0 } id)
            return id;
        // One begun before the server named itself goes on under the same id.
        string shared = CreationPrefix + RcSuffix;
        id =
            shared != Creation && CredentialStore.Get(shared) is { Length: > 0 } begun
                ? begun
                : RandomNumberGenerator.GetHexString(64, lowercase: true);
        CredentialStore.Set(Creation, id);
        return id;
    }

    /// <summary>The creation is over: its account's credential is stored, and the next creation is another.</summary>
    public static void EndCreation()
    {
        foreach (string key in new[] { Creation, CreationPrefix + RcSuffix }.Distinct())
            if (CredentialStore.Get(key) is not null)
                CredentialStore.Delete(key);
    }

    /// <summary>Stops using every login but these; each is kept among the retired.</summary>
    public static void ForgetAllBut(IEnumerable<string> kept)
    {
        var forgotten = CredentialStore.Keys.Where(IsLogin).Except(kept).ToList();
        foreach (var list in forgotten.GroupBy(RetiredListOf))
            Retire(list.Key, list.Select(key => CredentialStore.Get(key) ?? ""));
        foreach (string key in forgotten)
            CredentialStore.Delete(key);
    }

    static void Retire(string list, IEnumerable<string> credentials)
    {
        var kept = RetiredIn(list);
        var added = credentials.Where(credential => credential != "").Except(kept).Distinct().ToList();
        if (added.Count > 0)
            CredentialStore.Set(list, string.Join('\n', kept.Concat(added)));
    }

    /// <summary>The list that a credential kept under this key joins when it is retired: its server's, else this one's.</summary>
    static string RetiredListOf(string key) =>
        key.StartsWith(LoginPrefix, StringComparison.Ordinal) ? RetiredPrefix + key[LoginPrefix.Length..] : Retired;

    static string[] RetiredIn(string key) => CredentialStore.Get(key) is { Length: > 0 } list ? list.Split('\n') : [];

    static bool IsLogin(string key) =>
        key == NicknameOwner
        || key.StartsWith(LoginPrefix, StringComparison.Ordinal)
        || key.StartsWith(SlotPrefix, StringComparison.Ordinal);
}

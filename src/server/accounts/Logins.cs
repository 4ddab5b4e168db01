namespace Velmora.Server;

/// <summary>The logins, kept in memory only: after a restart a client is denied once and logs in again.</summary>
sealed class Logins
{
    /// <summary>A further one ends the account's oldest.</summary>
    const int MaxPerAccount = 8;

    readonly Dictionary<string, Login> byUid = [];
    readonly Dictionary<long, Queue<Login>> byAccount = [];
    readonly Lock gate = new();

    public Login Open(long accountId, string credential)
    {
        Login login = new(accountId, credential);
        lock (gate)
        {
            if (!byAccount.TryGetValue(accountId, out var others))
                byAccount[accountId] = others = [];
            if (others.Count == MaxPerAccount)
                byUid.Remove(others.Dequeue().Uid);
            others.Enqueue(login);
            return byUid[login.Uid] = login;
        }
    }

    public Login? Find(string uid)
    {
        lock (gate)
            return byUid.GetValueOrDefault(uid);
    }
}

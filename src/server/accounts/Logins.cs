namespace Velmora.Server;

/// <summary>
/// The logins, kept in memory only: after a restart a client is denied once and logs in again, as it is after a long
/// rest. Their number is bounded, so that a flood of them forgets the longest idle rather than fills the memory. Idle time
/// is elapsed time, which no hand on the clock moves.
/// </summary>
sealed class Logins(TimeProvider time, int mostLogins)
{
    /// <summary>A further one ends the account's oldest.</summary>
    const int MaxPerAccount = 8;

    /// <summary>A login that has not been used for this long ends; a game that comes back to it logs in again.</summary>
    public static readonly TimeSpan IdleLimit = TimeSpan.FromHours(12);

    /// <summary>Longest idle first.</summary>
    readonly LinkedList<Login> byUse = [];
    readonly Dictionary<string, LinkedListNode<Login>> byUid = [];
    readonly Dictionary<long, List<Login>> byAccount = [];
    readonly Lock gate = new();

    public int Count
    {
        get
        {
            lock (gate)
                return byUid.Count;
        }
    }

    public Login Open(long accountId, string credential)
    {
        Login login = new(accountId, credential) { LastUsed = time.GetTimestamp() };
        lock (gate)
        {
            ForgetIdle(login.LastUsed);
            if (byUid.Count >= mostLogins)
                Forget(byUse.First!.Value);
            if (!byAccount.TryGetValue(accountId, out var others))
                byAccount[accountId] = others = [];
            if (others.Count == MaxPerAccount)
                Forget(others[0]);
            others.Add(login);
            byUid[login.Uid] = byUse.AddLast(login);
            return login;
        }
    }

    /// <summary>The login, which this use keeps alive; null if there is none or it has been idle too long.</summary>
    public Login? Find(string uid)
    {
        long now = time.GetTimestamp();
        lock (gate)
        {
            if (!byUid.TryGetValue(uid, out var node))
                return null;
            if (time.GetElapsedTime(node.Value.LastUsed, now) >= IdleLimit)
            {
                Forget(node.Value);
                return null;
            }
            node.Value.LastUsed = now;
            byUse.Remove(node);
            byUse.AddLast(node);
            return node.Value;
        }
    }

    void ForgetIdle(long now)
    {
        while (byUse.First is { } oldest && time.GetElapsedTime(oldest.Value.LastUsed, now) >= IdleLimit)
            Forget(oldest.Value);
    }

    void Forget(Login login)
    {
        byUse.Remove(byUid[login.Uid]);
        byUid.Remove(login.Uid);
        var others = byAccount[login.AccountId];
        others.Remove(login);
        if (others.Count == 0)
            byAccount.Remove(login.AccountId);
    }
}

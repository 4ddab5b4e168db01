using System.Collections.Concurrent;

namespace Velmora.Server;

/// <summary>Who has the game open. A running game pings about once a second, a minimised one not at all.</summary>
sealed class Presence(TimeProvider time)
{
    static readonly TimeSpan Lasts = TimeSpan.FromMinutes(1);

    readonly ConcurrentDictionary<long, DateTimeOffset> lastSeen = [];

    public IEnumerable<long> Accounts =>
        lastSeen.Where(entry => time.GetUtcNow() - entry.Value < Lasts).Select(entry => entry.Key);

    public void Note(long account) => lastSeen[account] = time.GetUtcNow();
}

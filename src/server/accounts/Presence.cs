using System.Collections.Concurrent;

namespace Velmora.Server;

/// <summary>Who has the game open. A running game pings about once a second, a minimised one not at all.</summary>
sealed class Presence(TimeProvider time)
{
    /// <summary>Long enough for a lost ping or two, short enough that a game just closed soon counts as gone.</summary>
    static readonly TimeSpan Lasts = TimeSpan.FromSeconds(10);

    readonly ConcurrentDictionary<long, DateTimeOffset> lastSeen = [];

    public IEnumerable<long> Accounts =>
        lastSeen.Where(entry => time.GetUtcNow() - entry.Value < Lasts).Select(entry => entry.Key);

    public void Note(long account) => lastSeen[account] = time.GetUtcNow();
}

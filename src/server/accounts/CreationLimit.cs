using System.Net;

namespace Velmora.Server;

/// <summary>
/// Bounds how many accounts one address creates in an hour, so that nobody can fill the server with them. A household
/// or a school shares one address, hence the generous number; loopback, where every local game lives, has its own.
/// </summary>
sealed class CreationLimit(ServerOptions options)
{
    static readonly TimeSpan Window = TimeSpan.FromHours(1);

    /// <summary>Beyond this many addresses, those whose hour is over are forgotten.</summary>
    const int Remembered = 10_000;

    readonly Dictionary<string, (DateTimeOffset Since, int Count)> recent = [];
    readonly Lock gate = new();

    /// <summary>Counts one more creation from the address, unless that would pass its limit.</summary>
    public bool Admits(IPAddress? address)
    {
        bool isLoopback = address is null || IPAddress.IsLoopback(address);
        int limit = isLoopback ? options.AccountsPerHour.Loopback : options.AccountsPerHour.Remote;
        string key = KeyOf(address);
        var now = options.Time.GetUtcNow();
        lock (gate)
        {
            if (recent.Count > Remembered)
                foreach (var (old, _) in recent.Where(entry => now - entry.Value.Since >= Window).ToList())
                    recent.Remove(old);
            var (since, count) = recent.GetValueOrDefault(key, (now, 0));
            if (now - since >= Window)
                (since, count) = (now, 0);
            // A clock set back starts the hour again from now, with what it has counted: never a longer wait, nor a new allowance.
            else if (now < since)
                since = now;
            bool admits = count < limit;
            recent[key] = (since, admits ? count + 1 : count);
            return admits;
        }
    }

    /// <summary>One who holds a block of IPv6 addresses holds them all, so the block is counted as one.</summary>
    static string KeyOf(IPAddress? address)
    {
        if (address is null)
            return "";
        if (address.IsIPv4MappedToIPv6)
            address = address.MapToIPv4();
        return address.AddressFamily == System.Net.Sockets.AddressFamily.InterNetworkV6
            ? Convert.ToHexString(address.GetAddressBytes()[..8])
            : $"{address}";
    }
}

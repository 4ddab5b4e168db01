using System.Net;

namespace Velmora.Server;

/// <summary>
/// Bounds how many accounts one address creates in an hour, so that nobody can fill the server with them. A household
/// or a school shares one address, hence the generous number; loopback, where every local game lives, has its own.
/// The hour is elapsed time, which no hand on the clock moves, so a clock set by hand neither frees an address early nor
/// holds it longer.
/// </summary>
sealed class CreationLimit(ServerOptions options)
{
    static readonly TimeSpan Window = TimeSpan.FromHours(1);

    /// <summary>Beyond this many addresses, those whose hour is over are forgotten.</summary>
    const int Remembered = 10_000;

    /// <summary>Since when, as a timestamp of the elapsed clock, and how many.</summary>
    readonly Dictionary<string, (long Since, int Count)> recent = [];
    readonly Lock gate = new();

    /// <summary>
    /// Whether the address may create one more account. Only <see cref="Count"/> counts one, once it is saved: a
    /// creation that the server fails to store costs the address nothing.
    /// </summary>
    public bool Admits(IPAddress? address) => UntilAdmitted(address) == TimeSpan.Zero;

    /// <summary>How long until the address's hour is over and it may create another; zero if it may now.</summary>
    public TimeSpan UntilAdmitted(IPAddress? address)
    {
        lock (gate)
        {
            var (since, count) = Current(address);
            return count < LimitOf(address) ? TimeSpan.Zero : Window - options.Time.GetElapsedTime(since);
        }
    }

    /// <summary>Counts an account that the address has created.</summary>
    public void Count(IPAddress? address)
    {
        lock (gate)
        {
            var (since, count) = Current(address);
            recent[KeyOf(address)] = (since, count + 1);
        }
    }

    int LimitOf(IPAddress? address) =>
        address is null || IPAddress.IsLoopback(address)
            ? options.AccountsPerHour.Loopback
            : options.AccountsPerHour.Remote;

    /// <summary>The address's hour and what it has created in it. Called under the gate.</summary>
    (long Since, int Count) Current(IPAddress? address)
    {
        long now = options.Time.GetTimestamp();
        bool IsOver(long since) => options.Time.GetElapsedTime(since, now) >= Window;
        if (recent.Count > Remembered)
            foreach (var (old, _) in recent.Where(entry => IsOver(entry.Value.Since)).ToList())
                recent.Remove(old);
        var (since, count) = recent.GetValueOrDefault(KeyOf(address), (now, 0));
        return IsOver(since) ? (now, 0) : (since, count);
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

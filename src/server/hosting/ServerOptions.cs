using System.Security.Cryptography.X509Certificates;

namespace Velmora.Server;

/// <summary>What whoever starts a server decides for it.</summary>
/// <param name="DataFolder">Created if it is missing.</param>
public sealed record ServerOptions(string DataFolder)
{
    /// <summary>Port 0 takes a free one. Any host but loopback needs https.</summary>
    public Uri Address { get; init; } = new("http://127.0.0.1:0");

    /// <summary>For https, with its private key. Without one the server makes its own in the data folder.</summary>
    public X509Certificate2? Certificate { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Makes the luck of new accounts and fights repeatable. It has no part in any secret.</summary>
    public int? Seed { get; init; }

    /// <summary>Logins held at once. A further one ends the longest idle, whose game then logs in again.</summary>
    public int MostLogins { get; init; } = 50_000;

    /// <summary>
    /// The accounts that one address may create in an hour. Loopback is counted too, with a limit that only a program
    /// that creates accounts in bulk reaches.
    /// </summary>
    public (int Remote, int Loopback) AccountsPerHour { get; init; } = (20, 2_000);

    /// <summary>Sets the outside addresses' limit, if one is given.</summary>
    public ServerOptions WithAccountsPerHour(int? remote) =>
        remote is { } limit ? this with { AccountsPerHour = (limit, AccountsPerHour.Loopback) } : this;

    /// <summary>
    /// Requests served at once, and how many more may wait for their turn; the rest are told that the server is busy.
    /// A request is work for a core, and reads share one connection, so beyond about a core's worth at once only the
    /// wait grows: pressed by 5,000 games on 15 cores, 16 at once served the most (1,750 a second, against 1,320 for 8
    /// and 1,510 to 1,630 for 32 and 64), and the 95th percentile of their times went from 77 ms to 234 and 536 ms for
    /// 32 and 64. The line of twice as many keeps every core busy while requests come and go.
    /// </summary>
    public (int AtOnce, int Queued) Admitted { get; init; } = (16, 32);

    public EconomySettings Economy { get; init; } = new();

    public FightSettings Fights { get; init; } = new();

    /// <summary>Hears of every request that failed through a fault of the server's.</summary>
    public Action<string> LogError { get; init; } = Console.Error.WriteLine;
}

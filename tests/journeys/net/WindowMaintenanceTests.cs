using System.Text.RegularExpressions;
using Velmora.Client;
using Velmora.Engine;
using Velmora.Tools;

namespace Velmora.Journeys;

/// <summary>
/// Maintenance in a real window and in real time: announced while the player is at home, begun and ended. These need
/// an X display with a window manager, so only <c>.ci/window</c> asks for them, one in each run.
/// </summary>
public sealed class WindowMaintenanceTests
{
    static readonly TimeSpan StartsIn = TimeSpan.FromSeconds(12);
    static readonly TimeSpan Lasts = TimeSpan.FromSeconds(40);

    /// <summary>Within this after the end of maintenance, the player is at home again.</summary>
    static readonly TimeSpan Back = TimeSpan.FromSeconds(15);

    /// <summary>What the server says to a request that maintenance bars: come back when it ends, in a minute at most.</summary>
    static readonly TimeSpan MostToldToWait = TimeSpan.FromSeconds(60);

    /// <summary>A client may ask this much before the time that the server gave.</summary>
    static readonly TimeSpan Slack = TimeSpan.FromSeconds(1);

    [Fact(Explicit = true)]
    public void Maintenance_announced_at_home_counts_down_is_waited_out_at_the_servers_pace_and_the_player_is_home_soon_after()
    {
        using TestServer server = new();
        using var profile = server.NewProfile();
        List<LogEntry> faults = [];
        using var host = RealPointer.Open(profile, faults);
        var pointer = RealPointer.KeepingTime(host, server);
        Journey.SkipTutorials();
        var (_, credential) = server.CreateAccount();
        PlayerNetController.Instance.playerAuth.SetPlayerID(credential);
        VelmoraApp.Start(new(server.Network.Address));
        pointer.RunUntil(() => IsHome);
        pointer.Wait(2);

        var network = server.Network;
        var announced = network.Now;
        var (begins, ends) = (announced + StartsIn, announced + StartsIn + Lasts);
        server.Running.Status.ScheduleMaintenance(StartsIn, Lasts);

        pointer.RunUntil(() => pointer.Sees("btn_premaintenance"), 10);
        AssertCountsDownTo(pointer, "lbl_timer_premaintenance", begins, network);
        Assert.False(pointer.Sees("btn_battle"));

        pointer.RunUntil(
            () => pointer.Sees("panel_maintenance"),
            (begins - network.Now + TimeSpan.FromSeconds(5)).TotalSeconds
        );
        var blocked = network.Now;
        AssertCountsDownTo(pointer, "lbl_timer", ends, network);
        pointer.Wait(3);
        AssertCountsDownTo(pointer, "lbl_timer", ends, network);

        pointer.RunUntil(() => IsHome, (ends - network.Now + Back).TotalSeconds);
        var home = network.Now;
        pointer.Wait(2);

        var arrivals = network.Arrivals().Where(arrival => arrival.At >= announced).ToList();
        string Counts(TimeSpan from, TimeSpan to) =>
            string.Join(
                ", ",
                arrivals
                    .Where(arrival => arrival.At >= from && arrival.At < to)
                    .GroupBy(arrival => Kind(arrival.Request))
                    .OrderByDescending(kind => kind.Count())
                    .Select(kind => $"{kind.Key} {kind.Count()}")
            );
        var log = TestContext.Current.TestOutputHelper;
        log?.WriteLine($"Announced, {(blocked - announced).TotalSeconds:0.0} s: {Counts(announced, blocked)}");
        log?.WriteLine($"Maintenance shown, {(ends - blocked).TotalSeconds:0.0} s: {Counts(blocked, ends)}");
        log?.WriteLine($"Home {(home - ends).TotalSeconds:0.0} s after the end: {Counts(ends, home)}");

        Assert.True(home - ends <= Back, $"Home {(home - ends).TotalSeconds:0.0} s after the end of maintenance.");
        AssertWaitedAsTold(arrivals, begins, ends);
        Assert.Empty(faults);
    }

    static bool IsHome =>
        GameController.IsBootedUp
        && !LoadingScreenController.Instance.IsShowing
        && UIController.Instance.Screen == UIScreensContainer.Instance.scrMain
        && UIPopup.Current is null;

    /// <summary>The countdown reads the time left until that moment, to within 2 s.</summary>
    static void AssertCountsDownTo(RealPointer pointer, string label, TimeSpan moment, FaultyProxy network)
    {
        string shown = pointer.Read(label);
        double left = (moment - network.Now).TotalSeconds;
        Assert.True(Math.Abs(SecondsOn(shown) - left) <= 2, $"{label} reads \"{shown}\" with {left:0.0} s left.");
    }

    /// <summary>
    /// A request that maintenance bars is told to come back when it ends, or in a minute if that is sooner, and nothing
    /// is asked before then.
    /// </summary>
    static void AssertWaitedAsTold(IReadOnlyList<FaultyProxy.Arrival> arrivals, TimeSpan begins, TimeSpan ends)
    {
        var early = (
            from barred in arrivals
            where barred.At >= begins && barred.At < ends && !IsStatus(barred.Request)
            let wait = Min(ends - barred.At, MostToldToWait)
            from next in arrivals
            where next.At > barred.At && next.At - barred.At < wait - Slack
            select $"{Kind(next.Request)} {(next.At - barred.At).TotalSeconds:0.0} s after {Kind(barred.Request)}"
        ).ToList();
        Assert.True(
            early.Count == 0,
            $"{early.Count} requests before their time, such as {string.Join("; ", early.Take(5))}."
        );
    }

    static TimeSpan Min(TimeSpan one, TimeSpan other) => one < other ? one : other;

    /// <summary>The requests that maintenance still answers.</summary>
    static bool IsStatus(HttpMessage request) =>
        Kind(request) == PlayerRoutes.Ping.Path || Kind(request) == PlayerRoutes.ServerInfo.Path;

    /// <summary>Its route, without the numbers that follow, such as a replay's.</summary>
    static string Kind(HttpMessage request) =>
        Regex.Replace(request.Path.Split('?')[0].Replace(Route.Api, ""), @"(?<=/)\d+$", "");

    /// <summary>A countdown as the player reads it, such as "1m 5s" or "38s".</summary>
    static double SecondsOn(string text) =>
        Regex
            .Matches(text, @"(\d+)([dhms])")
            .Sum(part =>
                int.Parse(part.Groups[1].Value)
                * part.Groups[2].Value switch
                {
                    "d" => 86400,
                    "h" => 3600,
                    "m" => 60,
                    _ => 1,
                }
            );
}

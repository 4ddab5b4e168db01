namespace Velmora.Tools;

/// <summary>
/// All that befalls a player between two actions: a bad network, a server that dies or restarts under a request, another
/// server at its address for a while, and time away.
/// </summary>
sealed class Mishaps(Game game, Random random, Diary diary)
{
    static readonly string[] OperationPaths = [.. InventoryOperations.All.Select(operation => operation.Path)];

    /// <summary>Not corruption: a reply that cannot be read is rightly logged as an error.</summary>
    static readonly Fault[] Faults =
    [
        Fault.DropRequest,
        Fault.DropReply,
        Fault.DelayRequest,
        Fault.DelayReply,
        Fault.CutRequest,
        Fault.CutReply,
    ];

    /// <summary>Mostly does nothing.</summary>
    public void Strike()
    {
        if (!game.Server.IsRunning && random.OneIn(8))
            StartServer();
        if (game.Server.IsSwapped && random.OneIn(12))
            SwapBack();
        if (game.Server.IsRunning && game.Network.Held > 0 && random.OneIn(6))
            RestartInFlight();
        Action? mishap = random.Next(1000) switch
        {
            < 8 => Shake,
            < 16 => End,
            < 19 => CutConnections,
            < 22 when game.Server.IsRunning => StopServer,
            < 27 => () => Minimise(TimeSpan.FromSeconds(random.Next(1, 90))),
            < 32 => () => Minimise(TimeSpan.FromMinutes(random.Next(10, 30 * 60))),
            < 33 => () => Minimise(TimeSpan.FromDays(random.Next(2, 40))),
            < 34 when game.Server.IsRunning => AnnounceMaintenance,
            < 38 when game.Server.IsRunning => HoldAnOperation,
            < 40 when !game.Server.IsSwapped => SwapInEmpty,
            _ => null,
        };
        mishap?.Invoke();
    }

    /// <summary>Leaves a running server behind a sound network.</summary>
    public void End()
    {
        diary.Note("Mishaps", "calm");
        game.Network.Calm();
        SwapBack();
        if (!game.Server.IsRunning)
            StartServer();
    }

    /// <summary>The next operation of a kind is kept on its way, so that a restart may catch it there.</summary>
    void HoldAnOperation()
    {
        string path = random.Pick(OperationPaths);
        game.Network.Delay = TimeSpan.FromSeconds(random.Pick([1, 4, 12]));
        diary.Note("Mishaps", "operation held", path);
        game.Network.Next(random.OneIn(2) ? Fault.DelayRequest : Fault.DelayReply, path);
    }

    void RestartInFlight()
    {
        diary.Note("Mishaps", "server restarted in flight");
        game.Server.Stop();
        game.Server.Start();
    }

    void SwapInEmpty()
    {
        diary.Note("Mishaps", "empty server swapped in");
        game.Server.SwapInEmpty();
    }

    void SwapBack()
    {
        if (!game.Server.IsSwapped)
            return;
        diary.Note("Mishaps", "server swapped back");
        game.Server.SwapBack();
    }

    void Shake()
    {
        double share = random.Pick([0.05, 0.2, 0.5]);
        game.Network.Delay = TimeSpan.FromSeconds(random.Pick([0.3, 1, 4, 12]));
        diary.Note("Mishaps", "bad network", $"{share:P0}, delays of {game.Network.Delay.TotalSeconds} s");
        game.Network.Shake(random.Next(), share, Faults);
    }

    void CutConnections()
    {
        diary.Note("Mishaps", "connections cut");
        game.Network.CutAll();
    }

    void StopServer()
    {
        diary.Note("Mishaps", "server down");
        game.Server.Stop();
    }

    void StartServer()
    {
        diary.Note("Mishaps", "server up");
        game.Server.Start();
    }

    void AnnounceMaintenance()
    {
        var (wait, length) = (TimeSpan.FromSeconds(random.Next(90)), TimeSpan.FromSeconds(random.Next(10, 90)));
        diary.Note("Mishaps", "maintenance", $"in {wait} for {length}");
        game.Server.Running.Status.ScheduleMaintenance(wait, length);
    }

    void Minimise(TimeSpan time)
    {
        diary.Note("Mishaps", "minimised", $"{time}");
        game.Minimise(time);
    }
}
